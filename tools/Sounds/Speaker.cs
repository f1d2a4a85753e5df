using System.Runtime.InteropServices;
using System.Text;

namespace DouDiZhu.Sounds;

/// <summary>A synthetic Mandarin voice: an espeak-ng variant, its pitch (0 to 99) and its words a minute.</summary>
internal sealed record Speaker(string Variant, int Pitch, int Speed)
{
    // Trims the silence at both ends, then trades the synthesiser's buzz for warmth and presence.
    private const string Polish = "gain -9 silence 1 0.005 0.1% reverse silence 1 0.005 0.1% reverse " +
        "highpass 90 equalizer 280 1q 2 equalizer 2600 1q 2 lowpass 7000 pad 0.01 0.14";

    public Clip Say(string pinyin)
    {
        var voice = $"-v cmn-latn-pinyin+{Variant} -p {Pitch} -s {Speed} -a 70 --stdout";
        var wave = Command.Pipe("espeak-ng", voice, Encoding.UTF8.GetBytes(pinyin));
        var raw = Command.Pipe("sox", $"-R -V1 -t wav - -t f32 -r {Clip.Rate} - {Polish}", wave);
        return new Clip(MemoryMarshal.Cast<byte, float>(raw).ToArray()).Reverb(0.12).FadeOut(0.08);
    }
}
