namespace DouDiZhu.Client;

/// <summary>The ways in which the parts of the lobby's full-screen panels move in.</summary>
public static class Entrance
{
    private const float PausePerButton = 0.1f;

    /// <summary>One screen to the right.</summary>
    public static Vector2 OffScreen => new(Display.Size.X, 0);

    /// <summary>Displaces the object and lets it return.</summary>
    public static Tween ComeFrom(this SceneObject part, Vector2 displacement, float seconds) =>
        part.ComeTo(part.Offset, displacement, seconds);

    /// <summary>The same for an object that may still be under way from an earlier entrance.</summary>
    public static Tween ComeTo(this SceneObject part, Vector2 rest, Vector2 displacement, float seconds)
    {
        part.StopTweens();
        part.Offset = rest + displacement;
        return part.MoveToOffset(rest, seconds);
    }

    /// <summary>Keeps the list unseen for a moment, then slides its buttons in from the right, one after another.</summary>
    public static Sequence SlideIn(this CanvasGroup list, SceneObject[] buttons, float secondsEach)
    {
        list.Alpha = 0;
        var sequence = Tween.Sequence(list.Owner)
            .AppendDelay(PausePerButton * buttons.Length)
            .AppendCall(() => list.Alpha = 1);
        foreach (var button in buttons)
            sequence.Append(button.ComeFrom(OffScreen, secondsEach));
        return sequence;
    }

    /// <summary>Slides goods in from that far to the right, close behind one another. Each shakes as it stops.</summary>
    public static Sequence BumpIn(this SceneObject owner, IEnumerable<SceneObject> goods, float distance)
    {
        var sequence = Tween.Sequence(owner);
        foreach (var (i, item) in goods.Index())
        {
            sequence.Insert(i * 0.1f, item.MoveToX(item.X, 0.3f));
            sequence.Insert(i * 0.1f + 0.3f, item.Shake(new Vector2(20, 0), 0.3f));
            item.X += distance;
        }
        return sequence;
    }
}
