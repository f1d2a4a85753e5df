using System.Diagnostics;
using SkiaSharp;
using static SDL.SDL3;

namespace DouDiZhu.Desktop;

/// <summary>The engine's host on a desktop: a window, the mouse and keyboard, and the sound device.</summary>
public sealed class DesktopHost(string dataFolder, string packageFolder) : IHost, IDisposable
{
    /// <summary>A rest long enough to give back what drawing left behind (up to 2.5 ms) before the next frame is due.</summary>
    private static readonly TimeSpan GiveBackRest = TimeSpan.FromMilliseconds(4);

    private readonly GameWindow _window = new("斗地主");
    private readonly WindowEvents _events = new();
    private readonly SoundDevice _sound = new();

    public TimeProvider Time => TimeProvider.System;

    public Random Random { get; } = new();

    public string DataFolder => dataFolder;

    public string PackageFolder => packageFolder;

    public Vector2 SurfaceSize => _window.PixelSize;

    /// <summary>Whether no sound device was found, so that the game plays silently.</summary>
    public bool IsSilent => _sound.IsSilent;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool TryReadInput(out InputEvent input) => _events.Input.TryDequeue(out input);

    public void SetTextEntry(Rect? caret) => _window.SetTextEntry(caret);

    public void Play(Voice voice) => _sound.Play(voice);

    /// <summary>
    /// Runs frames until the window is closed or the game quits. Only frames that differ are drawn, and while no frame
    /// has anything to do the loop sleeps until input, work from another thread or the next deadline wakes it.
    /// </summary>
    public void Run(GameLoop loop)
    {
        ShowIcon();
        Run(loop, () => loop.QuitRequested);
    }

    /// <summary>
    /// Runs frames once more after the game has quit, as <see cref="Run(GameLoop)"/> does, until <paramref name="done"/>
    /// or the window is closed, though it was closed before.
    /// </summary>
    public void RunUntil(GameLoop loop, Func<bool> done)
    {
        _events.ForgetClosing();
        Display.Invalidate();
        Run(loop, done);
    }

    public void Wake() => _events.Wake();

    public void Dispose()
    {
        _sound.Dispose();
        _window.Dispose();
    }

    private void Run(GameLoop loop, Func<bool> done)
    {
        FrameDrawing draw = loop.Draw;
        while (!_events.CloseRequested && !done())
        {
            long began = Stopwatch.GetTimestamp();
            if (_events.Poll(_window))
                Display.Invalidate();
            loop.Step();
            bool shown = _window.IsVisible;
            if (loop.NeedsDraw && shown)
            {
                _window.Present(draw);
                loop.Shown();
            }
            else if (!shown)
                _window.FreeUnused();

            // Work queued from now on wakes the sleep below.
            _events.ArmWaking();
            var rest = loop.TimeUntilDue(shown);
            if (ManagedHeap.CollectWhileResting(rest))
                rest = loop.TimeUntilDue(shown);
            if (_window.GiveBackLetGo(resting: rest >= GiveBackRest))
                rest = loop.TimeUntilDue(shown);
            if (rest > TimeSpan.Zero)
                WindowEvents.Wait(rest);
            var spare = TimeSpan.FromSeconds(1.0 / App.TargetFrameRate) - Stopwatch.GetElapsedTime(began);
            if (spare > TimeSpan.Zero)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
    }

    private void ShowIcon()
    {
        string bundle = Path.Combine(packageFolder, AssetBundle.PlatformFolder, AssetBundle.NameFor("Scenes/Window"));
        if (AssetBundle.Open(bundle)?.Load<Sprite>("icon")?.WaitForPixels() is { } icon)
            _window.SetIcon(icon);
    }
}
