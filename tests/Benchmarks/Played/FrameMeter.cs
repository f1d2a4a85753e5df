using System.Diagnostics;
using DouDiZhu.Client;
using DouDiZhu.Desktop;
using DouDiZhu.Journeys;
using DouDiZhu.Transport;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// One frame: its step and, when the frame changed, its drawing until the window has it; whether a message came or
/// went; and when it began, by the clock of the runtime's events. Of its time, <paramref name="Step"/> was the step's and
/// <paramref name="Commands"/> the drawing commands'; the rest is the flush, and the swap or the copy to the window.
/// <paramref name="Scene"/> is the scene that it showed, where the frames were recorded with it.
/// </summary>
public readonly record struct Sample(
    double Milliseconds, long AllocatedBytes, bool Drawn, bool Messages, DateTime Began, double Step, double Commands, string? Scene = null)
{
    public bool IsStill => !Drawn && !Messages;
}

/// <summary>
/// Shows a played client in a real window, as the desktop's host does: each frame is stepped and, when it has changed,
/// drawn from its damage over the kept frame and handed to the window. A frame is timed from the start of its step
/// until the window has it: the drawing commands, the flush and the swap or the copy of the damaged rectangles.
/// </summary>
internal sealed class FrameMeter : IDisposable
{
    private readonly GameWindow _window = new("斗地主");
    private readonly Game _game;
    private readonly FrameDrawing _draw;
    private long _started, _stepped, _commanded, _allocatedBefore;
    private DateTime _began;
    private Sample _last;
    private int _messagesBeforeLast;

    public FrameMeter(Game game, int width, int height)
    {
        _game = game;
        _draw = (surface, kept, drawnOnly) =>
        {
            var drawn = _game.Loop.Draw(surface, kept, drawnOnly);
            _commanded = Stopwatch.GetTimestamp();
            return drawn;
        };
        _window.Resize(width, height);
        Fonts.Ready();
        Sprite.DecodesAside = true;
        Template.PlansAside = true;
        Disk.WritesAside = true;
        UpdateAssets.UnpacksAhead = true;
        game.Frame = Frame;
    }

    /// <summary>Draws every frame, whole, those that didn't change too.</summary>
    public bool DrawsEveryFrame { get; set; }

    public List<Sample>? Recording { get; private set; }

    /// <summary>The frames from now on are kept.</summary>
    public List<Sample> Record() => Recording = [];

    /// <summary>Where it is set, each frame recorded keeps the scene that it showed: this, after its step.</summary>
    public Func<string>? Scene { get; set; }

    /// <summary>Where it is set, called with each frame recorded, once the window has it.</summary>
    public Action<Sample>? Recorded { get; set; }

    /// <summary>The frames from now on are not kept.</summary>
    public void StopRecording() => Recording = null;

    public void Dispose()
    {
        _game.Frame = step => step();
        _window.Dispose();
    }

    private void Frame(Action step)
    {
        var loop = _game.Loop;
        ((WindowlessHost)_game.Host).SurfaceSize = _window.PixelSize;
        if (DrawsEveryFrame)
            Display.Invalidate();

        int messages = Messages();
        (_allocatedBefore, _began, _started) = (GC.GetAllocatedBytesForCurrentThread(), DateTime.UtcNow, Stopwatch.GetTimestamp());
        step();
        _commanded = _stepped = Stopwatch.GetTimestamp();
        bool drawn = loop.NeedsDraw;
        if (drawn)
            _window.Present(_draw);
        _last = Stop(drawn) with { Scene = Recording is null ? null : Scene?.Invoke() };
        if (drawn)
            loop.Shown();

        // A payload is taken on the connection's thread, between frames or during one, and handled in the next frame.
        Recording?.Add(_last with { Messages = Messages() != _messagesBeforeLast });
        _messagesBeforeLast = messages;
        if (Recording is not null)
            Recorded?.Invoke(_last);
    }

    /// <summary>Frames handed in for sending and payloads taken, on every connection of either end.</summary>
    private static int Messages() => Traffic.Open.Sum(link => link.Queued + link.Delivered);

    private Sample Stop(bool drawn) => new(
        Stopwatch.GetElapsedTime(_started).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore, drawn, false, _began,
        Stopwatch.GetElapsedTime(_started, _stepped).TotalMilliseconds, Stopwatch.GetElapsedTime(_stepped, _commanded).TotalMilliseconds);
}
