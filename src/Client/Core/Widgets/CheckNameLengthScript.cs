using System.Text;

namespace DouDiZhu.Client;

/// <summary>Limits an input field by the bytes of its text in UTF-8.</summary>
public sealed class CheckNameLengthScript : Component
{
    public InputField inputField = null!;
    public int MaxLimit = 18;

    protected override void OnStart() =>
        inputField.AcceptsCharacter = (text, typed) => Encoding.UTF8.GetByteCount(text + typed) <= MaxLimit;
}
