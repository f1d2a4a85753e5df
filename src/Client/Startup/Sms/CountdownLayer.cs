namespace DouDiZhu.Client;

/// <summary>
/// A panel whose button for an SMS code gives way to a countdown once a code has been sent. The count itself lives
/// in the session, so it runs on while the panel is closed.
/// </summary>
public abstract class CountdownLayer : PopupLayer
{
    protected const int RESEND_SECONDS = 60;

    /// <summary>True while the button shows.</summary>
    private bool _bState;

    /// <summary>Seconds since the count was last written.</summary>
    private float _fTime;

    protected abstract int LeftCount { get; }

    protected abstract void ShowCodeOrLeftCount(bool showButton);

    protected abstract void UpdateLeftCount(int seconds);

    protected override void InitView() => Switch(showButton: LeftCount <= 0);

    protected override void OnUpdate()
    {
        if (_bState != LeftCount <= 0)
        {
            Switch(!_bState);
        }
        else if (!_bState && (_fTime += Clock.DeltaTime) >= 1)
        {
            _fTime -= 1;
            UpdateLeftCount(LeftCount);
        }
    }

    private void Switch(bool showButton)
    {
        (_bState, _fTime) = (showButton, 0);
        ShowCodeOrLeftCount(showButton);
        if (!showButton)
            UpdateLeftCount(LeftCount);
    }
}
