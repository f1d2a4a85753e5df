using System.Collections.Concurrent;
using SDL;
using static SDL.SDL3;

namespace DouDiZhu.Desktop;

/// <summary>Mixes the voices on a thread of its own. Without a sound device they are dropped unheard.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int SampleRate = 44100;
    private const int SamplesPerMix = 1024;
    private const int BytesAhead = 3 * SamplesPerMix * sizeof(float);
    private const int MillisecondsBetweenMixes = 12;

    private readonly BlockingCollection<Voice> _arriving = [];
    private readonly Thread _mixer;

    public SoundDevice()
    {
        bool hasDriver = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer = new Thread(() => Run(hasDriver)) { IsBackground = true, Name = "Sound" };
        _mixer.Start();
    }

    public void Play(Voice voice) => _arriving.Add(voice);

    public void Dispose()
    {
        _arriving.CompleteAdding();
        _mixer.Join();
        _arriving.Dispose();
    }

    private void Run(bool hasDriver)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = SampleRate };
        var stream = hasDriver ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0) : null;
        SDL_ResumeAudioStreamDevice(stream);

        var voices = new List<Voice>();
        var samples = new float[SamplesPerMix];
        while (!_arriving.IsAddingCompleted)
        {
            if (_arriving.TryTake(out var voice, voices.Count > 0 ? MillisecondsBetweenMixes : Timeout.Infinite) && stream is not null)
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
