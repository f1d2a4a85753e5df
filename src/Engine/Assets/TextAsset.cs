using System.Text;

namespace DouDiZhu.Engine;

/// <summary>A UTF-8 text, named without its file extension, or the script of module N, named "N.lua.txt".</summary>
public sealed class TextAsset(string name, ReadOnlyMemory<byte> bytes) : Asset(name)
{
    public ReadOnlyMemory<byte> Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes.Span);
}
