using DouDiZhu.Engine;

namespace DouDiZhu;

/// <summary>
/// The log's lines that one thread writes, from now until disposed. Every thread's lines reach the log's receivers,
/// and other tests log on their own threads at the same time: a receiver that kept theirs could count a line twice
/// or write a stale count back over its own.
/// </summary>
public sealed class ThreadLog : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly List<(string Text, LogType Type)> _lines = [];

    public ThreadLog() => EngineLog.Received += Note;

    public IReadOnlyList<(string Text, LogType Type)> Lines => _lines;

    /// <summary>The lines that contain the text, of any type or of the one given.</summary>
    public IEnumerable<string> With(string text, LogType? type = null) =>
        _lines.Where(line => (type is null || line.Type == type) && line.Text.Contains(text, StringComparison.Ordinal))
            .Select(line => line.Text);

    public void Dispose() => EngineLog.Received -= Note;

    private void Note(string text, string trace, LogType type)
    {
        if (Environment.CurrentManagedThreadId == _thread)
            _lines.Add((text, type));
    }
}
