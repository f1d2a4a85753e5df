namespace DouDiZhu.Engine;

/// <summary>A width for each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    /// <summary>Left and right together, and top and bottom together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
