namespace DouDiZhu.Client;

/// <summary>The envelope's opening, which shows the result when it has run to its end.</summary>
public sealed class HongBaoAniEvent : UISpriteAnimation
{
    private Action<object?>? animPlayEndAction;
    private object? caller;

    public HongBaoAniEvent()
    {
        FPS = 30;
        autoPlay = true;
    }

    public Image ImageSource => Get<Image>();
    public bool IsPlaying { get => isPlaying; set => isPlaying = value; }
    public bool Foward { get => foward; set => foward = value; }
    public bool AutoPlay { get => autoPlay; set => autoPlay = value; }
    public bool Loop { get => loop; set => loop = value; }

    /// <summary>Sets what is called when a backward run has passed the first frame.</summary>
    public void AddAnimPlayEndListener(Action<object?> callback, object? argument) =>
        (animPlayEndAction, caller) = (callback, argument);

    protected override void OnEnded()
    {
        if (!foward)
        {
            animPlayEndAction?.Invoke(caller);
            return;
        }

        Log.Error("红包动画结束");
        Owner.TryGetAbove<HongBaoLayer>()?.HaveReward();
    }
}
