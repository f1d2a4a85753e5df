/*
 * Streams a clip into a mono mix, decoding a block at a time. MixInto calls Resample, which draws
 * source samples through ReadSample, and that calls Refill or Rewind when the block runs out. Stop
 * just sets a flag; the next MixInto call sees it, disposes the reader and returns false.
 */
using NVorbis;

namespace DouDiZhu.Engine;

/// <summary>One playing of a clip. The main thread steers it; the host's sound thread mixes it.</summary>
public sealed class Voice(AudioClip clip, bool loop)
{
    private const int FramesPerRead = 1024;

    private VorbisReader? _reader;
    private float[] _decoded = [];
    private int _position, _length;
    private float _previous, _next;
    /// <summary>
    /// Starting at 1 makes the first output read a sample before blending.
    /// </summary>
    private double _between = 1;
    private volatile bool _ended;

    public AudioClip Clip => clip;

    public float Volume { get; set; }

    public bool IsPaused { get; set; }

    public void Stop() => _ended = true;

    /// <summary>Adds the next mono samples to the output, and says whether more will follow.</summary>
    public bool MixInto(Span<float> output, int sampleRate)
    {
        try
        {
            // A paused voice adds nothing yet still returns true, keeping its position.
            if (!_ended && !IsPaused)
                Resample(output, sampleRate);
        }
        catch (Exception fault)
        {
            _ended = true;
            EngineLog.Error($"The sound '{clip.Name}' can't be decoded: {fault.Message}");
        }
        if (_ended)
            _reader?.Dispose();
        return !_ended;
    }

    private void Resample(Span<float> output, int sampleRate)
    {
        _reader ??= new VorbisReader(clip.OpenStream());
        double step = (double)_reader.SampleRate / sampleRate;
        for (int i = 0; i < output.Length && !_ended; i++, _between += step)
        {
            // At 48000 Hz into 24000, step is 2, so two samples are read per output.
            for (; _between >= 1; _between--)
                (_previous, _next) = (_next, ReadSample());
            output[i] += float.Lerp(_previous, _next, (float)_between) * Volume;
        }
    }

    private float ReadSample()
    {
        if (_position >= _length && !Refill() && !(loop && Rewind()))
        {
            _ended = true;
            return 0;
        }
        float sample = _decoded[_position];
        // Steps a whole frame, so the first channel alone is heard.
        _position += _reader!.Channels;
        return sample;
    }

    private bool Rewind()
    {
        _reader!.Dispose();
        _reader = new VorbisReader(clip.OpenStream());
        // False for a clip with no samples, which ends a loop that would otherwise spin.
        return Refill();
    }

    private bool Refill()
    {
        if (_decoded.Length == 0)
            _decoded = new float[FramesPerRead * _reader!.Channels];
        (_position, _length) = (0, _reader!.ReadSamples(_decoded, 0, _decoded.Length));
        return _length > 0;
    }
}
