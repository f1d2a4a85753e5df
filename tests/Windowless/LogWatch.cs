using System.Collections.Concurrent;

namespace DouDiZhu.Windowless;

/// <summary>Collects the log, and the errors in it that a test has not said it expects.</summary>
public sealed class LogWatch : IDisposable
{
    private readonly ConcurrentQueue<string> _lines = [], _surprises = [];
    private readonly ConcurrentBag<string> _expected = [];

    public LogWatch() => EngineLog.Received += Note;

    public IReadOnlyCollection<string> Lines => _lines;

    /// <summary>From now on, errors that contain this text are no failure.</summary>
    public void Expect(string errorText) => _expected.Add(errorText);

    /// <summary>Forgets the lines seen so far, for a run that is too long to keep them all.</summary>
    public void Forget() => _lines.Clear();

    public int Count(string text) => _lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void ThrowIfSurprised()
    {
        if (_surprises.TryDequeue(out string? error))
            throw new InvalidOperationException($"Unexpected error in the log: {error}");
    }

    public void Dispose() => EngineLog.Received -= Note;

    private void Note(string text, string trace, LogType type)
    {
        _lines.Enqueue(text);
        if (type is not (LogType.Log or LogType.Warning) && !_expected.Any(expected => text.Contains(expected, StringComparison.Ordinal)))
            _surprises.Enqueue($"{text}\n{trace}");
    }
}
