namespace DouDiZhu.Engine;

/// <summary>Pauses that a routine can yield.</summary>
public static class Wait
{
    /// <summary>Resumes after this frame's updates and GUI pass.</summary>
    public static readonly object EndOfFrame = new();

    public static IPending Seconds(float seconds)
    {
        double end = Clock.Elapsed + seconds;
        return Until(() => Clock.Elapsed >= end);
    }

    public static IPending Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> holds) : IPending
    {
        public bool IsDone => holds();
    }
}
