/*
 * Sums the children's lengths and gaps into one block, then places each child at its running
 * offset from the block's start.
 */
namespace DouDiZhu.Engine;

/// <summary>Children one after another along an axis.</summary>
public abstract class LineLayout(int axis, Alignment align) : Layout(align)
{
    public float Spacing { get; set => SetVisible(ref field, value, affectsLayout: true); }

    private protected override void Arrange(List<SceneObject> children)
    {
        float length = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
            length += child.Size[axis];
        Fit(axis, length);

        var onward = axis == 0 ? Vector2.UnitX : -Vector2.UnitY;
        float along = 0;
        foreach (var child in children)
        {
            // The block is the whole line's length along the axis but this child's size across it,
            // so children share one start yet align across separately.
            Place(child, CornerFor(child.Size.WithElement(axis, length)) + onward * along);
            along += child.Size[axis] + Spacing;
        }
    }
}

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LineLayout(0, Alignment.Centre);

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(1, Alignment.Top);
