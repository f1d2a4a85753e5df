namespace DouDiZhu.Engine;

/// <summary>Something under way that a routine can wait for by yielding it.</summary>
public interface IPending
{
    bool IsDone { get; }
}
