namespace DouDiZhu.Engine;

/// <summary>The usual tweens. Each starts from the value that it finds when it begins to play.</summary>
public static class Tweening
{
    /// <summary>Moves the local position.</summary>
    public static Tween MoveTo(this SceneObject target, Vector2 to, float seconds) =>
        Point(target, () => target.Position, value => target.Position = value, to, seconds);

    public static Tween MoveToX(this SceneObject target, float to, float seconds) =>
        Tween.Value(target, () => target.X, value => target.X = value, to, seconds);

    public static Tween MoveToY(this SceneObject target, float to, float seconds) =>
        Tween.Value(target, () => target.Y, value => target.Y = value, to, seconds);

    /// <summary>Moves the distance from the anchors, which stays right when the window changes shape.</summary>
    public static Tween MoveToOffset(this SceneObject target, Vector2 to, float seconds) =>
        Point(target, () => target.Offset, value => target.Offset = value, to, seconds);

    public static Tween MoveToWorld(this SceneObject target, Vector2 to, float seconds) =>
        Point(target, () => target.WorldPosition, value => target.WorldPosition = value, to, seconds);

    public static Tween ScaleTo(this SceneObject target, Vector2 to, float seconds) =>
        Point(target, () => target.Scale, value => target.Scale = value, to, seconds);

    public static Tween ScaleTo(this SceneObject target, float to, float seconds) => target.ScaleTo(new Vector2(to), seconds);

    /// <summary>Turns about the z axis, the whole way: from 0 to 720 is two turns.</summary>
    public static Tween RotateTo(this SceneObject target, float degrees, float seconds) =>
        Tween.Value(target, () => target.Rotation, value => target.Rotation = value, degrees, seconds);

    public static Tween RotateYTo(this SceneObject target, float degrees, float seconds) =>
        Tween.Value(target, () => target.RotationY, value => target.RotationY = value, degrees, seconds);

    /// <summary>Swings about its place, less and less, and ends where it began.</summary>
    public static Tween Shake(this SceneObject target, Vector2 strength, float seconds, int swings = 10) =>
        new ValueTween<Vector2>(target, () => target.Offset, value => target.Offset = value, (home, share) =>
        {
            float phase = share * swings * MathF.PI;
            return home + strength * (1 - share) * new Vector2(MathF.Sin(phase), MathF.Sin(phase * 1.3f));
        }, seconds).WithEase(Ease.Linear);

    public static Tween FadeTo(this Graphic target, float alpha, float seconds) =>
        Tween.Value(target.Owner, () => target.Alpha, value => target.Alpha = value, alpha, seconds);

    public static Tween FadeTo(this CanvasGroup target, float alpha, float seconds) =>
        Tween.Value(target.Owner, () => target.Alpha, value => target.Alpha = value, alpha, seconds);

    public static Tween TintTo(this Graphic target, Color to, float seconds) => new ValueTween<Color>(
        target.Owner, () => target.Color, value => target.Color = value, (from, share) => Color.Lerp(from, to, share), seconds);

    /// <summary>Stops the tweens of this object and, if asked, of everything below it.</summary>
    public static void StopTweens(this SceneObject target, bool includeChildren = false) =>
        GameLoop.Current.Tweens.Stop(tween => tween.Touches(moved => includeChildren ? moved.IsWithin(target) : moved == target));

    private static ValueTween<Vector2> Point(SceneObject target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new(target, get, set, (from, share) => Vector2.Lerp(from, to, share), seconds);
}
