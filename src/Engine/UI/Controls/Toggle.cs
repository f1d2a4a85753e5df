namespace DouDiZhu.Engine;

/// <summary>A check box, switch or tab.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised at once on every real change, also one made from code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The object that is active while the toggle is on.</summary>
    public SceneObject? WhenOn { get; set; }

    public SceneObject? WhenOff { get; set; }

    /// <summary>The nearest group above the toggle.</summary>
    public ToggleGroup? Group => Owner.TryGetAbove<ToggleGroup>();

    internal override Shade Shade => PointerShade;

    /// <summary>Sets the state, and switches the rest of the group off, without raising any event.</summary>
    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public void ClearListeners() => Changed = null;

    protected override void OnCreated() => Show();

    protected internal override void OnClick()
    {
        if (!IsOn || Group is null or { AllowNone: true })
            IsOn = !IsOn;
    }

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;
        _isOn = isOn;
        Show();
        if (isOn)
            Group?.Toggles.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        if (notify)
            Changed?.Invoke(isOn);
    }

    private void Show()
    {
        WhenOn?.Active = _isOn;
        WhenOff?.Active = !_isOn;
    }
}
