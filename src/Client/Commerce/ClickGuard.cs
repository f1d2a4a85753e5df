namespace DouDiZhu.Client;

/// <summary>Lets one press through and ignores the others for a while. It does not wait for any reply.</summary>
public sealed class ClickGuard(float seconds)
{
    private double _takenAt = double.NegativeInfinity;

    /// <summary>True while presses are ignored.</summary>
    public bool IsHeld => SinceTaken <= seconds;

    /// <summary>Seconds since the press that was let through.</summary>
    public double SinceTaken => Clock.Elapsed - _takenAt;

    public bool TryTake()
    {
        if (IsHeld)
            return false;

        _takenAt = Clock.Elapsed;
        return true;
    }
}
