namespace DouDiZhu.Engine;

/// <summary>Pauses that a routine can yield.</summary>
public static class Wait
{
    /// <summary>Resumes after this frame's updates and GUI pass.</summary>
    public static readonly object EndOfFrame = new();

    public static IPending Seconds(float seconds) => new Pause(Clock.Elapsed + seconds);

    public static IPending Until(Func<bool> condition) => new Condition(condition);

    /// <summary>A pause that ends at a moment of frame time, which lets a still screen sleep until then.</summary>
    internal sealed class Pause(double end) : IPending
    {
        public double End => end;

        public bool IsDone => Clock.Elapsed >= end;
    }

    private sealed class Condition(Func<bool> holds) : IPending
    {
        public bool IsDone => holds();
    }
}
