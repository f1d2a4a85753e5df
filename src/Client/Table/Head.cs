// SHELL
namespace DouDiZhu.Client;

/// <summary>
/// Takes a match count as finished text, so callers do the formatting.
/// </summary>
public sealed class Head : Component
{
    public void SetMatchCount(string count) { }
}
