namespace DouDiZhu.Client;

/// <summary>
/// One looping music track and any number of effects, by resource path. It lives on the application root.
/// </summary>
public class AudioMgr : Component
{
    private const string MusicKey = "MusicVolume";
    private const string EffectKey = "EffectVolume";
    private const float DefaultVolume = 0.15f;

    private static AudioMgr? _instance;

    public AudioSource? musicSource;
    public AudioSource? effectSource;

    private readonly Dictionary<string, AudioClip> _audioDic = [];
    private string? _playingMusicName;
    private float _musicVolume;
    private float _effectVolume;

    public static AudioMgr Instance =>
        _instance.IsAlive() ? _instance : (_instance = SceneObject.FindFirst<AudioMgr>())!;

    /// <summary>The track that was started last is not started again.</summary>
    public virtual void PlayMusic(string fileName)
    {
        if (fileName == _playingMusicName || musicSource is null)
            return;

        musicSource.Clip = FindClip(fileName);
        musicSource.Loop = true;
        musicSource.Volume = _musicVolume;
        musicSource.Play();
        _playingMusicName = fileName;
    }

    public virtual void PlayEffect(string fileName) => effectSource?.PlayOnce(FindClip(fileName), _effectVolume);

    public virtual void StopMusic() => musicSource?.Pause();

    // Effects are short and always play to their end.
    public virtual void StopEffect() { }

    public virtual void StopAllEffect() { }

    public virtual void SetMusicVolume(float volume)
    {
        _musicVolume = volume;
        musicSource?.Volume = volume;
    }

    public virtual void SetEffectVolume(float volume) => _effectVolume = volume;

    public float GetMusicVolume() => _musicVolume;

    public float GetEffectVolume() => _effectVolume;

    /// <summary>Stores both volumes; setting one does not.</summary>
    public virtual void Save()
    {
        LocalCache.SetFloat(MusicKey, _musicVolume);
        LocalCache.SetFloat(EffectKey, _effectVolume);
        LocalCache.Save();
    }

    protected override void OnCreated()
    {
        _musicVolume = LocalCache.GetFloat(MusicKey, DefaultVolume);
        _effectVolume = LocalCache.GetFloat(EffectKey, DefaultVolume);
    }

    private AudioClip? FindClip(string path)
    {
        if (!_audioDic.TryGetValue(path, out var clip) && (clip = ResourceIO.GetResByPath<AudioClip>(path)) != null)
            _audioDic[path] = clip;
        return clip;
    }
}
