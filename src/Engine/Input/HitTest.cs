namespace DouDiZhu.Engine;

/// <summary>Finds the object in front at a point.</summary>
internal static class HitTest
{
    // Counts the changes to anything that decides where touches land, in any loop.
    private static int _changes;

    /// <summary>
    /// Moves on with every change that can move what a point hits: one that asks for a frame for an object that can
    /// be hit (<see cref="CanBeHit"/>), a component starting or stopping, and those that change only where touches
    /// land.
    /// </summary>
    public static int Changes => Volatile.Read(ref _changes);

    public static void Changed() => Interlocked.Increment(ref _changes);

    /// <summary>
    /// Whether a change to an active object can move what a point hits: whether it or something active below it takes
    /// touches or filters them. A ripple that takes no touches changes only how it looks.
    /// </summary>
    public static bool CanBeHit(SceneObject node)
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ITouchFilter || TakesTouches(components[i]))
                return true;
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsActiveInTree && CanBeHit(children[i]))
                return true;
        }
        return false;
    }

    public static SceneObject? Topmost(SceneObject root, Vector2 world) => Topmost(root, world, out _);

    /// <summary>Whether a touch can land on the object that holds it: an image or box that blocks touches, or a control.</summary>
    private static bool TakesTouches(Component component) => component is Graphic { BlocksTouches: true } or Control;

    /// <summary>
    /// As <see cref="Topmost(SceneObject, Vector2)"/>; <paramref name="settled"/> tells whether the answer holds until
    /// <see cref="Changes"/> moves on. It doesn't where a filter of touches was asked that keeps state of its own.
    /// </summary>
    public static SceneObject? Topmost(SceneObject root, Vector2 world, out bool settled)
    {
        settled = true;
        foreach (var top in DrawOrder.FrontToBack(root))
        {
            if (Within(top, world, world, ref settled) is { } hit)
                return hit;
        }
        return null;
    }

    private static SceneObject? Within(SceneObject node, Vector2 inParent, Vector2 world, ref bool settled)
    {
        if (!node.IsActiveInTree)
            return null;
        bool solid = false;
        var (components, children) = (node.ComponentList, node.ChildList);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not { Enabled: true } component)
                continue;
            if (component is ITouchFilter filter)
            {
                // A mask answers from where it stands and a group from a property, and both count as changes.
                settled &= filter is Mask or CanvasGroup;
                if (!filter.AcceptsTouch(world))
                    return null;
            }
            solid |= TakesTouches(component);
        }

        // Nothing in an empty object that takes no touches can be hit, wherever it stands; most texts are such.
        if ((!solid && children.Count == 0) || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
            return null;

        var point = Vector2.Transform(inParent, toLocal);
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (Within(children[i], point, world, ref settled) is { } hit)
                return hit;
        }
        return solid && node.Bounds.Contains(point) ? node : null;
    }
}
