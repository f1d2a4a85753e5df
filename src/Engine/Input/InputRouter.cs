namespace DouDiZhu.Engine;

/// <summary>Turns the host's input into polled touches and into calls on the controls concerned.</summary>
internal sealed class InputRouter(IHost host)
{
    private const float DragThreshold = 8;

    // A double click is two presses on one spot (closer than a drag), the second within half a second of the first
    // (the usual system setting), mostly 70 to 200 ms. When the first press makes a control appear there, the second
    // reaches it a moment after it showed: within a third of a second, before a person could have seen it. A press
    // that comes later than that, or lands elsewhere, is the player's own.
    private const double DoubleClickSeconds = 0.5;
    private const double UnseenSeconds = 0.35;

    private Control? _hovered, _pressed, _dragged;
    private Vector2 _pressedAt;
    private double _pressedTime = double.NegativeInfinity;
    private int _restingFingers;
    private bool _hasPointer;
    private (Vector2 Position, int Changes, Control? Control)? _lastHover;

    public Vector2 Position { get; private set; }

    /// <summary>Null while no finger is down.</summary>
    public TouchPhase? Phase { get; private set; }

    public int TouchCount => Math.Max(_restingFingers, Phase is null ? 0 : 1);

    /// <summary>The field that gets the keyboard.</summary>
    public InputField? Focus
    {
        get;
        set
        {
            var previous = field;
            if (previous == value)
                return;
            field = value;
            if (value is null)
                host.SetTextEntry(null);
            previous?.EndEditing();
        }
    }

    private bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public void Dispatch()
    {
        Phase = IsDown ? TouchPhase.Stationary : null;

        // Whoever polls must see each press and each release, so input behind one waits for the next frame.
        int fingers = _restingFingers;
        while (Phase is null or TouchPhase.Stationary or TouchPhase.Moved && _restingFingers == fingers
            && host.TryReadInput(out var input))
        {
            Guard.Run((router: this, input), static step => step.router.Route(step.input));
        }
        if (!IsDown && _hasPointer)
            Hover(HoveredControl());
    }

    /// <summary>
    /// The control under a pointer that rests, found again only once the pointer has moved or something that decides
    /// where touches land has changed: otherwise every frame would search the whole tree for the same answer.
    /// </summary>
    private Control? HoveredControl()
    {
        int changes = HitTest.Changes;
        if (_lastHover is { } last && last.Position == Position && last.Changes == changes)
            return last.Control;
        var control = Nearest(HitTest.Topmost(GameLoop.Current.Root, Position, out bool settled), static _ => true);
        _lastHover = settled ? (Position, changes, control) : null;
        return control;
    }

    private static Control? ControlAt(Vector2 world) => Nearest(Touches.HitAt(world), static _ => true);

    private static Control? Nearest(SceneObject? from, Predicate<Control> wanted)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            if (node.TryGet<Control>() is { IsRunning: true } control && wanted(control))
                return control;
        }
        return null;
    }

    private void Route(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove: Move(input.Position); break;
            case InputKind.PointerDown when !IsDown: Press(input.Position); break;
            case InputKind.PointerUp when IsDown: Release(input.Position); break;
            case InputKind.PointerCancel: Cancel(); break;
            case InputKind.Wheel: Scroll(input); break;
            case InputKind.Key: Focus?.Press(input.Key, input.Shift); break;
            case InputKind.Text: Focus?.Commit(input.Text ?? ""); break;
            case InputKind.Composition: Focus?.Compose(input.Text ?? ""); break;
            case InputKind.Fingers: _restingFingers = (int)input.Amount; break;
        }
    }

    private void Press(Vector2 pixel)
    {
        Move(pixel);
        var (previousAt, previousTime) = (_pressedAt, _pressedTime);
        (Phase, _pressedAt, _pressedTime) = (TouchPhase.Began, Position, Clock.Elapsed);
        var target = ControlAt(Position);
        if (target != Focus)
            Focus = null;
        _pressed = target is { IsUsable: true } && !EndsDoubleClickUnseen(target, previousAt, previousTime) ? target : null;
        _pressed?.IsPressed = true;
        _pressed?.OnPress(Position);
    }

    /// <summary>Whether this press is the second of a double click whose first made the control appear here.</summary>
    private bool EndsDoubleClickUnseen(Control target, Vector2 previousAt, double previousTime)
    {
        double now = Clock.Elapsed;
        return target.IgnoresUnseenPress
            && now - previousTime <= DoubleClickSeconds
            && previousTime <= target.ShownAt && now - target.ShownAt < UnseenSeconds
            && Vector2.Distance(Position, previousAt) < DragThreshold;
    }

    private void Move(Vector2 pixel)
    {
        var from = Position;
        (Position, _hasPointer) = (Display.ToWorld(pixel), true);
        if (!IsDown || Position == from)
            return;
        Phase = TouchPhase.Moved;
        if (_dragged is null && Vector2.Distance(Position, _pressedAt) >= DragThreshold)
        {
            BeginDrag();
            from = _pressedAt;
        }
        if (_dragged is { IsRunning: true })
            _dragged.OnDrag(from, Position);
    }

    private void BeginDrag()
    {
        _dragged = Nearest(Touches.HitAt(_pressedAt), static control => control.TakesDrags && control.IsUsable);
        if (_dragged is null || _dragged == _pressed)
            return;
        EndPress();
        Hover(null);
    }

    private void Release(Vector2 pixel)
    {
        Move(pixel);
        var pressed = _pressed;
        Lift(TouchPhase.Ended);
        if (pressed is { IsUsable: true } && ControlAt(Position) == pressed)
            pressed.OnClick();
    }

    private void Cancel()
    {
        _hasPointer = false;
        Hover(null);
        if (IsDown)
            Lift(TouchPhase.Cancelled);
    }

    private void Lift(TouchPhase phase)
    {
        Phase = phase;
        EndPress();
        _dragged?.OnDragEnd();
        _dragged = null;
    }

    private void EndPress()
    {
        var pressed = _pressed;
        _pressed = null;
        pressed?.IsPressed = false;
        pressed?.OnRelease();
    }

    private void Scroll(InputEvent input)
    {
        Move(input.Position);
        var scroller = Nearest(Touches.HitAt(Position), static control => control is ScrollView { TakesDrags: true, IsUsable: true });
        (scroller as ScrollView)?.OnWheel(input.Amount);
    }

    private void Hover(Control? control)
    {
        if (control == _hovered)
            return;
        _hovered?.IsHovered = false;
        _hovered = control;
        _hovered?.IsHovered = true;
    }
}
