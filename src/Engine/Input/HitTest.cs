namespace DouDiZhu.Engine;

/// <summary>Finds the object in front at a point.</summary>
internal static class HitTest
{
    public static SceneObject? Topmost(SceneObject root, Vector2 world)
    {
        for (int layer = Canvas.Layers - 1; layer >= 0; layer--)
        {
            for (int i = root.Children.Count - 1; i >= 0; i--)
            {
                if (Canvas.LayerOf(root.Children[i]) == layer && Within(root.Children[i], world, world) is { } hit)
                    return hit;
            }
        }
        return null;
    }

    private static SceneObject? Within(SceneObject node, Vector2 inParent, Vector2 world)
    {
        if (!node.IsActiveInTree)
            return null;
        bool solid = false;
        var (components, children) = (node.ComponentList, node.ChildList);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not { Enabled: true } component)
                continue;
            if (component is ITouchFilter filter && !filter.AcceptsTouch(world))
                return null;
            solid |= component is Graphic { BlocksTouches: true } or Control;
        }

        // Nothing in an empty object that takes no touches can be hit, wherever it stands; most texts are such.
        if ((!solid && children.Count == 0) || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
            return null;

        var point = Vector2.Transform(inParent, toLocal);
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (Within(children[i], point, world) is { } hit)
                return hit;
        }
        return solid && node.Bounds.Contains(point) ? node : null;
    }
}
