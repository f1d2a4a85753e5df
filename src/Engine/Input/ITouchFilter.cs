namespace DouDiZhu.Engine;

/// <summary>A component that decides whether touches land on its object and on what lies below it in the tree.</summary>
public interface ITouchFilter
{
    bool AcceptsTouch(Vector2 world);
}
