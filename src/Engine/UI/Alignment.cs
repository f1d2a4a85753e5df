namespace DouDiZhu.Engine;

public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

internal static class AlignmentShares
{
    /// <summary>The point of a rectangle that the alignment names, from (0, 0), bottom left, to (1, 1).</summary>
    public static Vector2 Share(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
