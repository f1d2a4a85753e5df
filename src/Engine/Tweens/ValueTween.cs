namespace DouDiZhu.Engine;

/// <summary>Moves one value, starting from what it is when the tween first plays.</summary>
internal sealed class ValueTween<T>(SceneObject owner, Func<T> get, Action<T> set, Func<T, float, T> along, float seconds)
    : Tween(owner) where T : struct
{
    private T? _from;

    private protected override float Length => Math.Max(0, seconds);

    private protected override void Show(float time)
    {
        _from ??= get();
        set(along(_from.Value, Ease.At(Length > 0 ? time / Length : 1)));
    }

    private protected override void Rewind()
    {
        if (_from is { } from)
            set(from);
    }
}
