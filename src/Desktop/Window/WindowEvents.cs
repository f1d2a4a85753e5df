using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace DouDiZhu.Desktop;

/// <summary>Turns the system's events into the engine's input.</summary>
internal sealed unsafe class WindowEvents
{
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDLK_LEFT] = Key.Left,
        [SDLK_RIGHT] = Key.Right,
        [SDLK_UP] = Key.Up,
        [SDLK_DOWN] = Key.Down,
        [SDLK_HOME] = Key.Home,
        [SDLK_END] = Key.End,
        [SDLK_BACKSPACE] = Key.Backspace,
        [SDLK_DELETE] = Key.Delete,
        [SDLK_RETURN] = Key.Enter,
        [SDLK_KP_ENTER] = Key.Enter,
        [SDLK_ESCAPE] = Key.Escape,
        [SDLK_TAB] = Key.Tab,
    };

    private static readonly Dictionary<SDL_Keycode, Key> Shortcuts = new()
    {
        [SDLK_A] = Key.SelectAll,
        [SDLK_C] = Key.Copy,
        [SDLK_X] = Key.Cut,
        [SDLK_V] = Key.Paste,
    };

    /// <summary>Keys that, while held, stand for that many fingers on the screen.</summary>
    private static readonly Dictionary<SDL_Keycode, int> Fingers = new() { [SDLK_F5] = 5, [SDLK_F6] = 6 };

    /// <summary>The event that another thread pushes to end a sleep.</summary>
    private readonly uint _waking = SDL3.SDL_RegisterEvents(1);
    private int _wakingArmed;

    public Queue<InputEvent> Input { get; } = [];

    public bool CloseRequested { get; private set; }

    /// <summary>Takes a close that was asked for as answered, so that only the next one counts.</summary>
    public void ForgetClosing() => CloseRequested = false;

    /// <returns>Whether the window must be drawn again, whatever the game shows.</returns>
    public bool Poll(GameWindow window)
    {
        bool exposed = false;
        SDL_Event next;
        while (SDL3.SDL_PollEvent(&next))
        {
            CloseRequested |= next.Type == SDL_EVENT_QUIT;
            exposed |= next.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED;
            if (next.Type is SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED)
                window.Measure();
            if (next.Type is SDL_EVENT_WINDOW_SHOWN or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_MOUSE_BUTTON_DOWN)
                window.TakeFocus();
            if (Translate(next) is { } input)
                Input.Enqueue(input with { Position = input.Position * window.PixelDensity });
        }
        return exposed;
    }

    /// <summary>From now on, one <see cref="Wake"/> ends the next <see cref="Wait"/>.</summary>
    public void ArmWaking() => Volatile.Write(ref _wakingArmed, 1);

    /// <summary>Ends a wait from any thread. Pushes one event at most between two waits, however many call.</summary>
    public void Wake()
    {
        if (Interlocked.Exchange(ref _wakingArmed, 0) == 1)
        {
            var wake = new SDL_Event { type = _waking };
            SDL3.SDL_PushEvent(&wake);
        }
    }

    /// <summary>Sleeps until an event comes or the time is up, and leaves the event to <see cref="Poll"/>.</summary>
    public static void Wait(TimeSpan longest) => SDL3.SDL_WaitEventTimeout(null, (int)Math.Ceiling(longest.TotalMilliseconds));

    private static InputEvent? Translate(SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new(InputKind.PointerMove, new(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, new(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_WHEEL => new(InputKind.Wheel, new(e.wheel.mouse_x, e.wheel.mouse_y)) { Amount = e.wheel.y - e.wheel.x },
        SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MOUSE_LEAVE => new(InputKind.PointerCancel),
        SDL_EVENT_TEXT_INPUT => new(InputKind.Text) { Text = e.text.GetText() },
        SDL_EVENT_TEXT_EDITING => new(InputKind.Composition) { Text = e.edit.GetText() },
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when Fingers.TryGetValue(e.key.key, out int fingers) =>
            new(InputKind.Fingers) { Amount = e.key.down ? fingers : 0 },
        SDL_EVENT_KEY_DOWN when TableFor(e.key.mod).TryGetValue(e.key.key, out var key) =>
            new(InputKind.Key) { Key = key, Shift = (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 },
        _ => null,
    };

    private static Dictionary<SDL_Keycode, Key> TableFor(SDL_Keymod held) =>
        (held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? Shortcuts : Keys;
}
