namespace DouDiZhu.Client;

/// <summary>A quick-chat phrase and its voice file, whose path takes "M" or "W" for "{0}".</summary>
public sealed record SoundData(string content, string path);
