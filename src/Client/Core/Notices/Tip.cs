/*
 * Shows short texts over the canvas and destroys each when its time is up. Init must run first,
 * since Show does nothing without the template. Show appends to a list, which Update ages, prunes
 * and restacks.
 */
namespace DouDiZhu.Client;

/// <summary>Toasts. Those that show at the same time stack upwards, with the newest in the middle.</summary>
public static class Tip
{
    private const int _offsetY = 50;
    private const float GlideSeconds = 0.1f;

    private static readonly List<TipPack> _tipQueue = [];
    private static Template? _tipPrefab;

    public static void Init()
    {
        _tipPrefab = ResourceIO.GetResByPath<Template>(ResDefine.TIP_PREFAB);
        AppMgr.ON_APP_UPDATE += Update;
        AppMgr.RestsFor(Update, () => _tipQueue.Count > 0 ? 0 : double.PositiveInfinity);
    }

    public static void Show(string? content, float continueTime = 1)
    {
        if (_tipPrefab?.Instantiate() is not { } tip)
            return;

        tip.Child("Text").Get<Label>().Text = content ?? "";
        UIMgr.SetCenter(tip);
        _tipQueue.Add(new TipPack(tip, continueTime));
    }

    public static void Update()
    {
        int placesAbove = 0;
        // Runs from the newest to the oldest, so a removal does not shift entries still to be
        // visited. Three live tips get heights 0, 50 and 100; an expired one takes no place.
        for (int i = _tipQueue.Count - 1; i >= 0; i--)
        {
            var pack = _tipQueue[i];
            pack.currentTime += Clock.DeltaTime;
            if (pack.IsDone())
            {
                pack.tip.Destroy();
                _tipQueue.RemoveAt(i);
            }
            else
            {
                pack.GlideTo(placesAbove++ * _offsetY);
            }
        }
    }

    private sealed class TipPack(SceneObject tip, float _continueTime)
    {
        public readonly SceneObject tip = tip;
        public float currentTime;
        private int targetY;

        public bool IsDone() => currentTime > _continueTime;

        public void GlideTo(int y)
        {
            // The target starts at 0, the height SetCenter gives, so a new tip stays put. An
            // unchanged target returns here, or each update would restart the glide.
            if (y == targetY || tip.IsDestroyed)
                return;

            targetY = y;
            tip.StopTweens();
            tip.MoveToY(y, GlideSeconds);
        }
    }
}
