namespace DouDiZhu.LocalPlatform;

/// <summary>
/// What a command's reply holds under "data", as the client reads it whatever the code. A refusal that the platform
/// makes for any command, such as on a full disk, keeps to it, so that the command's reader takes the refusal as its
/// own.
/// </summary>
public enum DataKind
{
    /// <summary>A text, or a value that the client reads only on success: a refusal gives its reason there.</summary>
    Text,

    /// <summary>A record or a number: a refusal leaves "data" out.</summary>
    Record,

    /// <summary>A list: a refusal gives an empty one.</summary>
    List,
}
