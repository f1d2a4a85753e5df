/*
 * Matches the calls of each pass to the elements left from the last one, so that their scene
 * objects and state live on. Next moves or creates an element at the position _used, so the
 * members before it are those asked for in this pass. DropUnused then destroys the rest and resets
 * the count, and Place lays out what remains.
 */
namespace DouDiZhu.Engine;

/// <summary>Holds elements, one below the other.</summary>
internal class GuiGroup : GuiElement
{
    private int _used;

    public bool IsEmpty => Members.Count == 0;

    /// <summary>In the order of the calls; those that this pass has not asked for yet come last.</summary>
    protected List<GuiElement> Members { get; } = [];

    protected virtual SceneObject Content => Object;

    /// <summary>The element for the next call: one left from the last pass where there is one.</summary>
    public T Next<T>(int key = 0) where T : GuiElement, new()
    {
        // Searching from _used skips elements already taken in this pass, so two calls with the
        // same type and key get two elements, matched in call order.
        if (Find<T>(key, from: _used) is { } element)
            Members.Remove(element);
        else
            (element = new T()).Create(Content, key);
        Members.Insert(_used++, element);
        return element;
    }

    public T? Find<T>(int key, int from = 0) where T : GuiElement
    {
        for (int i = from; i < Members.Count; i++)
        {
            if (Members[i] is T element && element.Key == key)
                return element;
        }
        return null;
    }

    /// <summary>
    /// Must run once after each pass, before placing; nested groups are reset here too, or their
    /// next pass would find nothing to reuse.
    /// </summary>
    public void DropUnused()
    {
        for (int i = _used; i < Members.Count; i++)
            Members[i].Object.Destroy();
        Members.RemoveRange(_used, Members.Count - _used);
        _used = 0;
        foreach (var member in Members)
            (member as GuiGroup)?.DropUnused();
    }

    public override void Place(Rect rect)
    {
        base.Place(rect);
        PlaceMembers(new Rect(Vector2.Zero, rect.Size));
    }

    /// <returns>The height that they take.</returns>
    protected virtual float PlaceMembers(Rect room)
    {
        // Each unpinned member subtracts its height and a gap, so one gap is added for the last.
        // In a height of 100, a member of 20 and a stretching one leave 104 - 24 - 4 = 76.
        float spare = room.Height + Gap;
        int stretching = 0;
        foreach (var member in Members)
        {
            if (member.Pinned is not null)
                continue;
            float? height = member.HeightFor(room.Width);
            spare -= (height ?? 0) + Gap;
            stretching += height is null ? 1 : 0;
        }

        var corner = room.Min;
        foreach (var member in Members)
        {
            if (member.Pinned is { } pinned)
            {
                member.Place(pinned);
                continue;
            }
            float height = member.HeightFor(room.Width) ?? Math.Max(0, spare / stretching);
            member.Place(new Rect(corner, new Vector2(room.Width, height)));
            corner.Y += height + Gap;
        }
        return corner.Y - room.Min.Y;
    }
}
