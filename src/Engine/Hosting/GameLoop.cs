using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>One run of the engine. The host makes it, steps it once a frame and draws it when it has changed.</summary>
public sealed class GameLoop : IDisposable
{
    private const float LongestFrame = 1 / 3f;

    /// <summary>
    /// The longest that the host sleeps between two frames. It stays under the longest frame, which is there for
    /// stalls, so that the step after a sleep moves the clock on by all the time slept.
    /// </summary>
    private const double LongestSleep = 0.25;
    private const int MostLayoutPasses = 4;

    /// <summary>How long a decoded picture that no frame draws is kept, and how often that is looked at.</summary>
    private const double UndrawnSpriteSeconds = 5, ForgettingInterval = 1;

    /// <summary>How long a frame asked for goes undrawn before steps forget as draws would.</summary>
    private const double UndrawnSeconds = 1;

    private static GameLoop? _current;

    /// <summary>
    /// Set while no frame runs: from the moment that the host has shown a frame's drawing (<see cref="Shown"/>), or
    /// from the end of a step with nothing to draw, until the next step begins.
    /// </summary>
    private static readonly ManualResetEventSlim BetweenFrames = new(initialState: true);

    /// <summary>
    /// A frame that took no longer than this from the start of its step is light: a third of a frame at 60 frames a
    /// second. The one after it will most likely be as light, where a frame that shows a new scene or panel comes with
    /// others as heavy behind it.
    /// </summary>
    private static readonly TimeSpan LightFrame = TimeSpan.FromMilliseconds(5.5);

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Renderer _renderer;
    private readonly UploadBudget _uploads;
    private volatile int _mainThread = Environment.CurrentManagedThreadId;
    private long _lastStep;

    // When the last step began, and what it took, on the host's work clock, for the drawing that follows it.
    private long _stepBegan, _stepTook;
    private float _fixedTimeOwed;
    private bool _needsLayout;
    private double _lastForgetting;

    // When the frame that NeedsDraw waits for was first asked for.
    private double _askedAt;

    /// <param name="host">The machine.</param>
    /// <param name="components">The assemblies whose components templates may name, beside the engine's own.</param>
    public GameLoop(IHost host, params Assembly[] components)
    {
        _current = this;
        Host = host;
        Awaited = new AwaitedPictures(this);
        _uploads = new UploadBudget(host.WorkClock);
        _renderer = new Renderer(_uploads, Awaited);
        Directory.CreateDirectory(host.DataFolder);
        EngineLog.WriteTo(Path.Combine(host.DataFolder, EngineLog.FileName));
        Clock.Restart(host.Time);
        Dice.Source = host.Random;
        Catalog = new ComponentCatalog(components);
        Settings = new StoredSettings(Path.Combine(host.DataFolder, StoredSettings.FileName));
        Input = new InputRouter(host);
        Scenes = new SceneLoader(this);
        Root = SceneObject.NewRoot();
        _lastStep = host.Time.GetTimestamp();
        FitToSurface();
    }

    /// <summary>Whether anything visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw { get; private set; } = true;

    /// <summary>Whether the application has asked to end.</summary>
    public bool QuitRequested { get; internal set; }

    internal static GameLoop Current => _current ?? throw new InvalidOperationException("The engine is not running.");

    internal bool IsMainThread => Environment.CurrentManagedThreadId == _mainThread;

    /// <summary>
    /// Waits until the main thread is between two frames, for work on another thread that stops every thread while it
    /// runs, as a blocking collection does: then the frame under way is not stretched by it, and what it outlasts of
    /// the rest delays the next frame's start, not its end. A frame may still begin just as the work does.
    /// </summary>
    /// <returns>False when no frame ended within <paramref name="timeout"/>, as while the host draws none.</returns>
    /// <remarks>A frame that is drawn ends when the host has shown it (<see cref="Shown"/>).</remarks>
    internal static bool WaitBetweenFrames(TimeSpan timeout) => BetweenFrames.Wait(timeout);

    internal IHost Host { get; }
    internal SceneObject Root { get; }
    internal ComponentCatalog Catalog { get; }
    internal StoredSettings Settings { get; }
    internal InputRouter Input { get; }
    internal SceneLoader Scenes { get; }
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal AssetRegistry Assets { get; } = new();
    internal GuiScreen GuiScreen { get; } = new();

    /// <summary>What drew a picture without what it lacked, to be drawn again once the picture has it.</summary>
    internal AwaitedPictures Awaited { get; }
    internal float PixelsPerUnit { get; private set; }

    /// <summary>Creates the first scene of the build list, then runs the start hook, ahead of any start step.</summary>
    public void Launch(Action? startHook = null)
    {
        Scenes.LoadFirst();
        Guard.Run(startHook);
        _lastStep = Host.Time.GetTimestamp();
    }

    /// <summary>Runs one frame, as long as the host's clock has moved since the last.</summary>
    public void Step()
    {
        BetweenFrames.Reset();
        _mainThread = Environment.CurrentManagedThreadId;
        long began = _stepBegan = Host.WorkClock.GetTimestamp();
        long now = Host.Time.GetTimestamp();
        Clock.Advance(Math.Min(LongestFrame, (float)Host.Time.GetElapsedTime(_lastStep, now).TotalSeconds));
        _lastStep = now;
        FitToSurface();

        Scenes.Advance();
        Lifecycle.RunStarts();
        for (int waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var work); waiting--)
            Guard.Run(work);
        Input.Dispatch();
        Lifecycle.RunStarts();

        for (_fixedTimeOwed += Clock.DeltaTime; _fixedTimeOwed >= Clock.FixedStep; _fixedTimeOwed -= Clock.FixedStep)
            Lifecycle.Run(LifeStep.FixedUpdate);
        Lifecycle.Run(LifeStep.Update);
        Routines.Resume(atFrameEnd: false);
        Tweens.Advance(Clock.DeltaTime);

        // Whatever this frame made is started before it is first drawn.
        Lifecycle.RunStarts();
        Lifecycle.Run(LifeStep.Gui);
        GuiScreen.EndPass();
        Routines.Resume(atFrameEnd: true);
        Lifecycle.RunDestructions();
        UpdateLayout();
        Settings.SaveWhenDue();
        LuaState.CloseUnused(wait: false);

        // Frames asked for that the host doesn't draw, as while the window is minimised, leave the forgetting to steps.
        if (NeedsDraw && Clock.Elapsed - _askedAt >= UndrawnSeconds && Clock.Elapsed - _lastForgetting >= ForgettingInterval)
            ForgetUndrawn(drawn: false);
        _stepTook = Host.WorkClock.GetTimestamp() - began;
        if (!NeedsDraw)
        {
            _renderer.EndWholeRow();
            EndFrame();
        }
    }

    /// <summary>
    /// What the log says before the number of frames in a row that were drawn whole because their damage was most of
    /// the screen; it says so when a frame drawn in part, or a step with nothing to draw, ends the row.
    /// </summary>
    public const string WholeForDamage = "Frames drawn whole, their damage most of the screen:";

    /// <summary>The graphics context that the last frame was drawn on, none on the processor.</summary>
    internal GRContext? Gpu => _renderer.Gpu;

    /// <summary>How many frames have been drawn over a backing of what lies below something that moves.</summary>
    internal int FramesOverBacking => _renderer.FramesOverBacking;

    /// <summary>The object from which on the frames draw above the backing, if any.</summary>
    internal SceneObject? BackingSplit => _renderer.BackingSplit;

    /// <summary>How many times the backing was drawn whole, or over most of the screen.</summary>
    internal int BackingsDrawnWhole => _renderer.BackingsDrawnWhole;

    /// <summary>Draws every active object onto a canvas of the host's surface size.</summary>
    public void Draw(SKCanvas canvas) => Draw(canvas, null, drawnOnly: false);

    /// <summary>
    /// Draws the frame onto a surface of the host's size and returns the rectangles of pixels that it drew, apart from
    /// one another, which the list holds until the next draw. A surface that is <paramref name="kept"/> still holds the
    /// frame that this loop drew last, and only what has changed since is drawn again, unless that is most of the
    /// screen. Where only the returned pixels reach the screen (<paramref name="drawnOnly"/>), the pixels that the
    /// drawing spills beyond them are left as they come out.
    /// </summary>
    public IReadOnlyList<SKRectI> Draw(SKSurface surface, bool kept, bool drawnOnly = false) => Draw(surface.Canvas, kept ? surface : null, drawnOnly);

    /// <summary>
    /// Draws the frame onto a canvas that draws onto the <paramref name="kept"/> surface, or stands in for it, as
    /// <see cref="Draw(SKSurface, bool, bool)"/> does.
    /// </summary>
    internal IReadOnlyList<SKRectI> Draw(SKCanvas canvas, SKSurface? kept, bool drawnOnly)
    {
        UpdateLayout();
        NeedsDraw = false;
        _uploads.Begin(_stepTook);
        var drawn = _renderer.Draw(canvas, kept, Root, PixelsPerUnit, drawnOnly);
        Sprite.FrameDrawn();
        if (Clock.Elapsed - _lastForgetting >= ForgettingInterval)
            ForgetUndrawn(drawn: true);
        return drawn;
    }

    /// <summary>
    /// Tells the loop that the frame drawn last is on the screen: the drawing's commands flushed, and swapped or
    /// copied to the window. The host calls it once it has shown what <see cref="Draw(SKSurface, bool, bool)"/> drew;
    /// work aside that stops every thread waits for it (<see cref="WaitBetweenFrames"/>), since on a driver that draws
    /// on the processor the flush is where the frame's pixels are made.
    /// </summary>
    public void Shown() => EndFrame();

    /// <summary>Ends the frame; a collection asked for runs first, if the frame was light or it waited long.</summary>
    private void EndFrame()
    {
        ManagedHeap.CollectAfterFrame(light: Host.WorkClock.GetElapsedTime(_stepBegan) <= LightFrame);
        BetweenFrames.Set();
    }

    /// <summary>
    /// Lets go of what no frame has drawn for a while: the pixels and textures of pictures, and the destroyed objects
    /// that the renderer was to draw the damage of. A frame that draws does so after drawing; while the host draws
    /// none of the frames asked for (a minimised window), a step does it, so that nothing held for drawing grows; and
    /// then what the screen shows counts as drawn, so that the frame that shows the window again is whole from the
    /// first, and only what no longer shows is let go of.
    /// </summary>
    private void ForgetUndrawn(bool drawn)
    {
        _lastForgetting = Clock.Elapsed;
        if (!drawn)
            _renderer.KeepShown(Root);
        Sprite.ForgetUndrawn(UndrawnSpriteSeconds);
        _renderer.ForgetDestroyed();
        _renderer.ForgetStill();
    }

    /// <summary>
    /// How long the host may sleep before the next frame has anything to do: no longer than until the next deadline
    /// of a routine, delayed call, tween or component, and not at all while a draw, a layout, a scene load or posted
    /// work waits. Input and work posted later wake the host by themselves. While the window is not shown, what is
    /// only drawn doesn't keep it awake.
    /// </summary>
    public TimeSpan TimeUntilDue(bool shown)
    {
        if ((NeedsDraw && shown) || _needsLayout || !_posted.IsEmpty || Scenes.IsLoading)
            return TimeSpan.Zero;
        // The components are asked last, and not at all once a frame is due anyway: while something moves, every
        // frame is, and the components are many.
        double since = Host.Time.GetElapsedTime(_lastStep).TotalSeconds;
        double due = Math.Min(Tweens.SecondsUntilDue(shown), Math.Min(Routines.SecondsUntilDue(), Settings.SecondsUntilSave()));
        due = Math.Min(due, LongestSleep) - since;
        if (due > 0)
            due = Math.Min(due, Lifecycle.SecondsUntilDue() - since);
        return due > 0 ? TimeSpan.FromSeconds(due) : TimeSpan.Zero;
    }

    /// <summary>Destroys every object, those that outlive scenes too, and saves the settings.</summary>
    public void Dispose()
    {
        Root.DestroyChildren();
        Lifecycle.RunDestructions();
        Settings.SaveLast();
        LuaState.CloseUnused(wait: true);
        _renderer.Dispose();
        EngineLog.WriteTo(null);
    }

    /// <summary>Ends a host's sleep, from any thread; there is no loop to wake before the first is made.</summary>
    internal static void Wake() => _current?.Host.Wake();

    internal void Post(Action work)
    {
        _posted.Enqueue(work);
        Host.Wake();
    }

    /// <summary>Asks for a frame to be drawn, with damage where the object stands; without one, the whole screen.</summary>
    internal void Invalidate(SceneObject? changed, bool layout)
    {
        AskForFrame();
        _needsLayout |= layout;
        if (changed is null)
        {
            _renderer.DamageAll();
        }
        else
        {
            _renderer.Damage(changed);
            if (HitTest.CanBeHit(changed))
                HitTest.Changed();
        }
    }

    /// <summary>
    /// Asks for a frame that draws only what the changes noted damaged, maybe nothing: for work that ends between frames
    /// and may show nowhere, as a picture decoded aside.
    /// </summary>
    internal void AskForFrame()
    {
        if (!NeedsDraw)
            (NeedsDraw, _askedAt) = (true, Clock.Elapsed);
    }

    internal void UpdateLayout()
    {
        // A size that one layout settles can change what another has already seen.
        for (int pass = 0; _needsLayout && pass < MostLayoutPasses; pass++)
        {
            _needsLayout = false;
            Root.Arrange();
        }
    }

    private void FitToSurface()
    {
        var pixels = Vector2.Max(Host.SurfaceSize, Vector2.One);
        float scale = Math.Min(pixels.X / Display.DesignSize.X, pixels.Y / Display.DesignSize.Y);
        if (scale != PixelsPerUnit || pixels / scale != Root.Size)
            Invalidate(null, layout: false);
        PixelsPerUnit = scale;
        Root.Size = pixels / scale;
    }
}
