using System.Runtime.InteropServices;

namespace DouDiZhu.Sounds;

/// <summary>One file to make: its resource path, its loudness in dB below full scale, and how it is rendered.</summary>
internal sealed record Sound(string Path, double Loudness, Func<Clip> Render)
{
    public void WriteUnder(string contentFolder)
    {
        var file = System.IO.Path.Combine(contentFolder, Path + ".ogg");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);

        var pcm = Render().Level(Loudness).Samples.Select(sample => (short)(sample * short.MaxValue)).ToArray();

        // A fixed serial number keeps an unchanged sound's file unchanged.
        var encoding = $"-Q -r -C 1 -B 16 -R {Clip.Rate} -q 2 --serial 1 -";
        File.WriteAllBytes(file, Command.Pipe("oggenc", encoding, MemoryMarshal.AsBytes(pcm.AsSpan()).ToArray()));
    }
}
