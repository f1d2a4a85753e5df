/*
 * Sizes the grid from the room inside the padding, aligns the block of cells as one, then centres
 * each child in its cell.
 */
namespace DouDiZhu.Engine;

/// <summary>Children in the middle of equal cells, row by row.</summary>
public sealed class GridLayout() : Layout(Alignment.Top)
{
    public Vector2 Cell { get; set => SetVisible(ref field, value, affectsLayout: true); } = new(100);

    public Vector2 Spacing { get; set => SetVisible(ref field, value, affectsLayout: true); }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => SetVisible(ref field, value, affectsLayout: true); }

    private protected override void Arrange(List<SceneObject> children)
    {
        var pitch = Cell + Spacing;
        // The last column needs no spacing after it, so one is added: width 320, cells of 100 and
        // spacing 10 give 330 / 110 = 3.
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)((Owner.Size.X - Padding.Total.X + Spacing.X) / pitch.X));
        int rows = (children.Count + columns - 1) / columns;
        var block = Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * pitch - Spacing);
        // Comes before CornerFor, which reads the bounds this may resize.
        Fit(axis: 1, block.Y);

        var corner = CornerFor(block);
        for (int i = 0; i < children.Count; i++)
        {
            var inward = new Vector2(i % columns, i / columns) * pitch + (Cell - children[i].Size) / 2;
            Place(children[i], corner + inward * new Vector2(1, -1));
        }
    }
}
