/*
 * Lays its members out in cells of equal width and is as tall as its tallest member; one that
 * would stretch counts as zero there.
 */
namespace DouDiZhu.Engine;

/// <summary>Holds elements side by side, in equal widths.</summary>
internal sealed class GuiRow : GuiGroup
{
    public override float? HeightFor(float width)
    {
        float tallest = 0;
        foreach (var member in Members)
            tallest = Math.Max(tallest, member.HeightFor(ShareOf(width)) ?? 0);
        return tallest;
    }

    protected override float PlaceMembers(Rect room)
    {
        var cell = room.Size with { X = ShareOf(room.Width) };
        for (int i = 0; i < Members.Count; i++)
            Members[i].Place(new Rect(room.Min + new Vector2(i * (cell.X + Gap), 0), cell));
        return room.Height;
    }

    /// <summary>
    /// Four members in a width of 100 get 104 / 4 - 4 = 22 each, with three gaps between.
    /// </summary>
    private float ShareOf(float width) => (width + Gap) / Members.Count - Gap;
}
