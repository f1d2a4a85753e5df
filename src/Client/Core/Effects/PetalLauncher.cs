/*
 * Launches a petal at random intervals from a pool filled on creation. Each petal gets a random
 * size, start and flutter, glides below the screen and returns to the pool when its tween
 * completes. The routine runs only while the launcher is enabled.
 */
using System.Collections;

namespace DouDiZhu.Client;

/// <summary>Keeps petals falling from where it stands across the screen.</summary>
public sealed class PetalLauncher : Component
{
    private const int QMAX = 20;

    private readonly Queue<SceneObject> petalsCache = new(QMAX);
    private Vector2 _defaultPos;
    private StepRoutine? _handle;

    protected override void OnCreated()
    {
        _defaultPos = Owner.Position;
        while (petalsCache.Count < QMAX)
            petalsCache.Enqueue(NewPetal());
    }

    // Deactivating an object ends its routines, so this one begins again whenever the launcher shows.
    protected override void OnEnabled() => _handle = StartRoutine(KeepLaunching());

    protected override void OnDisabled() => _handle?.Stop();

    protected override void OnDestroyed()
    {
        // Destroys the petals that wait in the pool; those in flight aren't in the queue.
        while (petalsCache.TryDequeue(out var petal))
            petal.Destroy();
    }

    private static SceneObject NewPetal()
    {
        var petal = UIMgr.Create(ResDefine.PETAL_NODE_PREFAB);
        petal.Active = false;
        return petal;
    }

    private IEnumerator KeepLaunching()
    {
        while (true)
        {
            // An empty pool doesn't stop the fall: a new petal is made.
            Launch(petalsCache.TryDequeue(out var petal) ? petal : NewPetal());
            yield return Wait.Seconds(Dice.Range(0.1f, 1.5f));
        }
    }

    private void Launch(SceneObject petal)
    {
        petal.Active = true;
        // A sibling of the launcher, not its child, so a petal in flight doesn't vanish when the
        // launcher is hidden.
        petal.SetParent(Owner.Parent);
        petal.Scale = new Vector2(Dice.Range(0.3f, 1.2f));
        petal.Position = _defaultPos + new Vector2(Dice.Range(0, 200), -Dice.Range(0, 100));

        var flutter = petal.Get<UISpriteAnimation>();
        flutter.autoPlay = true;
        flutter.FPS = Dice.Range(10, 50);
        flutter.foward = Dice.Range(0, 100) > 50;
        // Must follow the random position, as it puts one axis back in line with the launcher and
        // leaves the other scattered.
        if (flutter.foward)
            petal.SetLocalPositionX(Owner.X);
        else
            petal.SetLocalPositionY(Owner.Y);

        // The end lies between x = 100 and about 757, at y = 640 / -2 - 100 = -420.
        var end = new Vector2(Dice.Range(100, InitializeData.INIT_WIDTH * 2 / 3), InitializeData.INIT_HEGHT / -2 - 100);
        petal.MoveTo(end, Dice.Range(8f, 12f)).WithEase(Ease.OutSine).OnComplete(() => Recycle(petal));
    }

    private void Recycle(SceneObject petal)
    {
        // A tween may complete after the launcher has emptied its pool, and nothing would then
        // destroy a petal put back.
        if (IsDestroyed || petalsCache.Count >= QMAX)
            return;

        petal.Active = false;
        petalsCache.Enqueue(petal);
    }
}
