using System.Runtime.CompilerServices;
using SkiaSharp;

namespace DouDiZhu.Windowless;

/// <summary>Plays a running engine as a person would: by looking, by position through the real hit test, and by keys.</summary>
public abstract class Player : IDisposable
{
    public static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1 / 30.0);

    private const float Patience = 10;

    // Where to try for a point of an object that nothing covers, as shares of its box.
    private static readonly float[] Probes = [0.5f, 0.25f, 0.75f, 0.08f, 0.92f];

    private Action? _stepping;

    public WindowlessHost Host { get; protected set; } = null!;

    public GameLoop Loop { get; protected set; } = null!;

    public LogWatch Log { get; } = new();

    /// <summary>Runs each frame's step. A benchmark puts its drawing and timing around it.</summary>
    public Action<Action> Frame { get; set; } = step => step();

    /// <summary>The texts of all labels that show, covered or not.</summary>
    public List<string> Texts => [.. ShownLabels().Select(label => label.Text)];

    /// <summary>Whether the object is active and no canvas group hides it.</summary>
    public static bool IsShown(SceneObject? target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node.TryGet<CanvasGroup>() is { Enabled: true, Alpha: 0 })
                return false;
        }
        return target is { IsActiveInTree: true };
    }

    /// <summary>A point in the world where a touch lands on the object, or null when it is hidden or covered.</summary>
    public static Vector2? Reach(SceneObject target)
    {
        var box = target.WorldBounds;
        var screen = new Rect(-Display.Size / 2, Display.Size);
        return Probes.SelectMany(y => Probes.Select(x => (Vector2?)(box.Min + box.Size * new Vector2(x, y))))
            .FirstOrDefault(point => screen.Contains(point!.Value) && Touches.HitAt(point.Value)?.IsWithin(target) == true);
    }

    public void Step(int frames = 1)
    {
        for (; frames > 0; frames--)
        {
            Advance(FrameLength);
            Frame(Stepping());
            Log.ThrowIfSurprised();
        }
    }

    public void Wait(float seconds) => Step((int)Math.Ceiling(seconds / FrameLength.TotalSeconds));

    /// <summary>Steps until the condition holds, and fails after that many seconds of game time.</summary>
    public void Until(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double left = seconds; !condition(); left -= FrameLength.TotalSeconds)
        {
            if (left <= 0)
                throw new TimeoutException($"Waited {seconds} s for {what}. On screen: {string.Join(" | ", Texts)}");
            Step();
        }
    }

    public bool Sees(string text) => Texts.Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits for a label that contains the text.</summary>
    public void See(string text, float seconds = Patience) => Until(() => Sees(text), seconds, $"the text '{text}'");

    /// <summary>Waits for a component of that type to show, and gives the one in front.</summary>
    public T See<T>(float seconds = Patience) where T : Component
    {
        Until(() => Shown<T>() is not null, seconds, $"a {typeof(T).Name}");
        return Shown<T>()!;
    }

    public T? Shown<T>() where T : Component => SceneObject.FindAll<T>().FindLast(component => IsShown(component.Owner));

    /// <summary>The reachable control with exactly that caption, or whose path ends in those names.</summary>
    public SceneObject? FindControl(string captionOrPath) => Controls(captionOrPath).LastOrDefault(control => Reach(control) is not null);

    /// <summary>Waits until such a control can be reached, scrolling to it if need be, and clicks it.</summary>
    public void Click(string captionOrPath, float seconds = Patience)
    {
        Until(() => (FindControl(captionOrPath) ?? Controls(captionOrPath).FirstOrDefault(ScrollTo)) is not null,
            seconds, $"the control '{captionOrPath}'");
        Click(FindControl(captionOrPath)!);
    }

    public void Click(Component target) => Click(target.Owner);

    public void Click(SceneObject target)
    {
        // An object that is still sliding or growing would move from under the pointer.
        Rect? before = null;
        Until(() => before == (before = target.WorldBounds) && ScrollTo(target), Patience, $"'{target}' to be still and reachable");
        ClickAt(Reach(target)!.Value);
    }

    public void ClickAt(Vector2 world) => Drag(world, world, steps: 0);

    /// <summary>
    /// Presses twice on one spot, as a double click does: the second press comes a frame after the first release, or
    /// after <paramref name="gap"/> seconds.
    /// </summary>
    public void DoubleClick(string captionOrPath, float gap = 0)
    {
        Until(() => FindControl(captionOrPath) is not null, Patience, $"the control '{captionOrPath}'");
        DoubleClick(FindControl(captionOrPath)!, gap);
    }

    public void DoubleClick(SceneObject target, float gap = 0)
    {
        Rect? before = null;
        Until(() => before == (before = target.WorldBounds) && ScrollTo(target), Patience, $"'{target}' to be still and reachable");
        var at = Reach(target)!.Value;
        ClickAt(at);
        Wait(gap);
        ClickAt(at);
    }

    public void Drag(Vector2 fromWorld, Vector2 toWorld, int steps = 8)
    {
        Send(new InputEvent(InputKind.PointerDown, Display.ToPixel(fromWorld)));
        for (int step = 1; step <= steps; step++)
            Send(new InputEvent(InputKind.PointerMove, Display.ToPixel(Vector2.Lerp(fromWorld, toWorld, (float)step / steps))));
        Send(new InputEvent(InputKind.PointerUp, Display.ToPixel(toWorld)));
    }

    public void Wheel(Vector2 world, float notches) => Send(new InputEvent(InputKind.Wheel, Display.ToPixel(world)) { Amount = notches });

    public void Press(Key key, bool shift = false) => Send(new InputEvent(InputKind.Key) { Key = key, Shift = shift });

    public void Type(string text) => Send(new InputEvent(InputKind.Text) { Text = text });

    /// <summary>Clicks a field, named by its path or its placeholder, and types over what it holds.</summary>
    public void Fill(string field, string text)
    {
        Click(field);
        Press(Key.SelectAll);
        Press(Key.Delete);
        Type(text);
    }

    public void Send(InputEvent input)
    {
        Host.Input.Enqueue(input);
        Step();
    }

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap((int)Host.SurfaceSize.X, (int)Host.SurfaceSize.Y);
        using var canvas = new SKCanvas(bitmap);
        Loop.Draw(canvas);
        Loop.Shown();
        return bitmap;
    }

    /// <summary>Lets opening animations end, then leaves a picture in artifacts/screens.</summary>
    public void Screenshot(string name, float settleSeconds = 0.4f)
    {
        Wait(settleSeconds);
        SavePicture(name);
        Log.ThrowIfSurprised();
    }

    public void SavePicture(string name)
    {
        using var bitmap = Render();
        Artifacts.SaveScreen(name, bitmap);
    }

    public virtual void Dispose()
    {
        Loop?.Dispose();
        Log.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Moves the host's clock on by one frame.</summary>
    protected abstract void Advance(TimeSpan frame);

    // The step is made a delegate once, so that a frame in which nothing happens allocates nothing.
    private Action Stepping() => _stepping?.Target == Loop ? _stepping : _stepping = Loop.Step;

    private static IEnumerable<Label> ShownLabels() =>
        SceneObject.FindAll<Label>().Where(label => label is { Enabled: true, Alpha: > 0, Text.Length: > 0 } && IsShown(label.Owner));

    private static IEnumerable<SceneObject> Controls(string captionOrPath) => SceneObject.FindAll<Control>()
        .Where(control => control is not ScrollView && IsShown(control.Owner)).Select(control => control.Owner)
        .Where(control => $"/{control.Path}".EndsWith($"/{captionOrPath}", StringComparison.Ordinal)
            || control.GetInTree<Label>(includeInactive: true).Exists(label =>
                label.Text == captionOrPath && label.Owner.TryGetAbove<Control>()?.Owner == control));

    private static bool ScrollTo(SceneObject target)
    {
        if (Reach(target) is null && target.TryGetAbove<ScrollView>() is { } list && Reach(list.Owner) is not null)
            list.Reveal(target);
        return Reach(target) is not null;
    }
}
