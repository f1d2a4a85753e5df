using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace DouDiZhu.Desktop;

/// <summary>
/// Mixes the voices on a thread of its own. Without a sound device, or with the sound library's driver that plays to
/// nothing, there is no thread and they are dropped unheard.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int SampleRate = 44100;
    private const int SamplesPerMix = 1024;
    private const int BytesAhead = 3 * SamplesPerMix * sizeof(float);
    private const int MillisecondsBetweenMixes = 12;

    /// <summary>What the program says, once, when it finds no device.</summary>
    public const string SilentLine = "No sound device was found: the game plays silently.";

    private readonly BlockingCollection<Voice> _arriving = [];
    private readonly Thread? _mixer;
    private readonly SDL_AudioStream* _stream;

    public SoundDevice()
    {
        QuietenSoundLibrary();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = SampleRate };
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            IsSilent = true;
            return;
        }

        // The driver asked for by name to play to nothing has a device, but mixing for it would only wake a thread
        // every few milliseconds for as long as the music loops.
        if (SDL_GetCurrentAudioDriver() is "dummy")
            return;
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        IsSilent = _stream is null;
        if (IsSilent)
            return;
        _mixer = new Thread(Run) { IsBackground = true, Name = "Sound" };
        _mixer.Start();
    }

    /// <summary>Whether no device was found, so that every voice is dropped.</summary>
    public bool IsSilent { get; }

    public void Play(Voice voice)
    {
        if (_mixer is not null)
            _arriving.Add(voice);
    }

    public void Dispose()
    {
        _arriving.CompleteAdding();
        _mixer?.Join();
        _arriving.Dispose();
    }

    /// <summary>
    /// Linux's sound library writes its complaints, such as eight lines for a computer without a sound card, straight
    /// to the console. The program says itself what it makes of a missing device.
    /// </summary>
    private static void QuietenSoundLibrary()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&IgnoreComplaint);
    }

    // The library's handler takes more arguments after these, for the format; a handler that reads none may ignore them.
    [UnmanagedCallersOnly]
    private static void IgnoreComplaint(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    private void Run()
    {
        var stream = _stream;
        SDL_ResumeAudioStreamDevice(stream);

        var voices = new List<Voice>();
        var samples = new float[SamplesPerMix];
        while (!_arriving.IsAddingCompleted)
        {
            if (_arriving.TryTake(out var voice, voices.Count > 0 ? MillisecondsBetweenMixes : Timeout.Infinite))
                voices.Add(voice);
            while (voices.Count > 0 && SDL_GetAudioStreamQueued(stream) is >= 0 and < BytesAhead)
            {
                Mix(voices, samples);
                fixed (float* start = samples)
                    SDL_PutAudioStreamData(stream, (nint)start, samples.Length * sizeof(float));
            }
        }
        SDL_DestroyAudioStream(stream);
    }

    private static void Mix(List<Voice> voices, Span<float> samples)
    {
        samples.Clear();
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].MixInto(samples, SampleRate))
                voices.RemoveAt(i);
        }
        foreach (ref float sample in samples)
            sample = Math.Clamp(sample, -1, 1);
    }
}
