namespace DouDiZhu.Engine;

/// <summary>Plays one clip of its own, and any number of one-shot clips over it.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0 to 1; a change is heard at once.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            _voice?.Volume = value;
        }
    } = 1;

    /// <summary>Plays <see cref="Clip"/> from its start, in place of what it was playing.</summary>
    public void Play()
    {
        Stop();
        _voice = Sound(Clip, Volume, Loop);
    }

    public void PlayOnce(AudioClip? clip, float volume) => Sound(clip, volume * Volume, loop: false);

    public void Pause() => _voice?.IsPaused = true;

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected override void OnDisabled() => Stop();

    private static Voice? Sound(AudioClip? clip, float volume, bool loop)
    {
        if (clip is null)
            return null;
        var voice = new Voice(clip, loop) { Volume = volume };
        GameLoop.Current.Host.Play(voice);
        return voice;
    }
}
