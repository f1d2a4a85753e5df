/*
 * Runs a seat's countdown. SetTimer starts a repeating timer, and its ticks lower the time left
 * and pass the elapsed share to ShowProgress, which draws fill, colour and spark. StopProgress
 * returns everything to rest; SetTimer calls it before starting and Clear calls it too, so a head
 * has at most one countdown running.
 */
namespace DouDiZhu.Client;

// The countdown frame around the avatar, with the spark that runs along it.
public sealed partial class Head
{
    private const float _sideL = 40;
    private const float ProgressStep = 0.1f;

    /// <summary>The spark's way round a square, clockwise from the middle of its top.</summary>
    private static readonly Vector2[] SparkPath =
        [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    private static Vector2 _particleLocalPos;

    public Image headProgress = null!;
    public SceneObject particle = null!;

    private TimerEvent? _progressHandle;
    private float _headTime;
    private float _wholeTime;

    public void SetTimer(float time, float wholeTime)
    {
        // StopProgress zeroes _headTime, so the new times must be stored after it.
        StopProgress();
        (_headTime, _wholeTime) = (time, wholeTime);
        particle.Active = true;
        _progressHandle = Timer.RepeatCallBack(ProgressStep, _ =>
        {
            _headTime = Math.Max(_headTime - ProgressStep, 0);
            // With 5 of 20 seconds left the share is 0.75; a whole time of zero shows a full
            // frame.
            ShowProgress(_wholeTime > 0 ? Math.Clamp(1 - _headTime / _wholeTime, 0, 1) : 1);
        });
    }

    private void StopProgress()
    {
        Timer.StopTimer(_progressHandle);
        (_progressHandle, _headTime) = (null, 0);
        ShowProgress(0);
        particle.Active = false;
        // Must follow ShowProgress(0), which moves the spark to the top of the path.
        particle.Position = _particleLocalPos;
    }

    /// <summary>
    /// A share of 0.3 gives way 2.4: 0.4 of the step from (1, 0) to (1, -1), scaled to (40, -16).
    /// At share 1 the modulo wraps the spark back to the first point.
    /// </summary>
    private void ShowProgress(float share)
    {
        headProgress.Fill = share;
        headProgress.Color = new Color(share, 1 - share, 0);
        var way = share * SparkPath.Length;
        var corner = (int)way;
        particle.Position = _sideL * Vector2.Lerp(
            SparkPath[corner % SparkPath.Length], SparkPath[(corner + 1) % SparkPath.Length], way - corner);
    }
}
