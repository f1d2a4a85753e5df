/*
 * Steps an image through SpriteFrames, at most one picture per update. Play, PlayReverse, Pause
 * and Resume only set flags, which OnUpdate reads before it moves _curFrame. Playing goes on from
 * the current frame, so a fresh run needs Stop or Rewind first.
 */
namespace DouDiZhu.Client;

/// <summary>Flips the image of its object through a list of sprites.</summary>
public class UISpriteAnimation : Component
{
    private const int AlarmRounds = 3;

    public float FPS = 5;
    public List<Sprite> SpriteFrames = [];
    public bool isPlaying;
    public bool foward = true;
    public bool autoPlay;
    public bool loop;
    public int loopNum;

    /// <summary>An alarm stops after three rounds although it loops.</summary>
    public bool isBaoJing;

    private int _curFrame;
    private float _delta;

    public int FrameCount => SpriteFrames.Count;

    private Image _imageSource => field ??= Get<Image>();

    public void Play() => (isPlaying, foward) = (true, true);

    public void PlayReverse() => (isPlaying, foward) = (true, false);

    public void Pause() => isPlaying = false;

    public void Resume() => isPlaying = true;

    public void Stop()
    {
        _curFrame = 0;
        if (FrameCount > 0)
            SetSprite(0);
        isPlaying = false;
    }

    public void Rewind()
    {
        Stop();
        Play();
    }

    public void SetSprite(int index)
    {
        _imageSource.Sprite = SpriteFrames[index];
        Owner.Size = SpriteFrames[index].Size;
    }

    /// <summary>A run that does not loop has passed its last frame.</summary>
    protected virtual void OnEnded() { }

    protected override void OnStart()
    {
        // Without autoPlay, a Play called before the start is undone here.
        if (autoPlay)
            Play();
        else
            Pause();
    }

    protected override void OnUpdate()
    {
        // Time adds up only while playing with frames present; at 5 FPS a step needs more than 0.2
        // seconds.
        if (!isPlaying || FrameCount == 0 || (_delta += Clock.DeltaTime) <= 1 / FPS)
            return;

        _delta = 0;
        int next = _curFrame + (foward ? 1 : -1);
        bool wraps = next < 0 || next >= FrameCount;
        if (wraps && !loop)
        {
            // Cleared before OnEnded, so that an override may start another run. _curFrame stays
            // on the last picture.
            isPlaying = false;
            OnEnded();
            return;
        }

        // With 4 frames, -1 becomes 3 and 4 becomes 0.
        _curFrame = (next + FrameCount) % FrameCount;
        if (wraps && isBaoJing && ++loopNum >= AlarmRounds)
            (isPlaying, loopNum) = (false, 0);
        else
            SetSprite(_curFrame);
    }
}
