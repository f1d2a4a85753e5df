namespace DouDiZhu.Engine;

/// <summary>An Ogg Vorbis sound. It is decoded as it plays.</summary>
public sealed class AudioClip(string name, ReadOnlyMemory<byte> encoded) : Asset(name)
{
    internal Stream OpenStream() => new MemoryStream(encoded.ToArray(), writable: false);
}
