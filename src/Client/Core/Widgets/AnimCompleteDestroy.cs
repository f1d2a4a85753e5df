namespace DouDiZhu.Client;

/// <summary>Destroys its object when the animation on it has played once.</summary>
public sealed class AnimCompleteDestroy : Component
{
    private VoidDelegate? _callback;

    public void SetCallBack(VoidDelegate? callback) => _callback = callback;

    protected override void OnStart() => Get<AnimationPlayer>().Completed += () =>
    {
        Owner.Destroy();
        _callback?.Invoke();
    };
}
