namespace DouDiZhu.Client;

/// <summary>Lets one press through and ignores the others for a while. It does not wait for any reply.</summary>
public sealed class ClickGuard(float seconds)
{
    private double _takenAt = double.NegativeInfinity;

    public bool _bIsGet => _fTime <= seconds;

    /// <summary>Seconds since the press that was let through.</summary>
    public double _fTime => Clock.Elapsed - _takenAt;

    public bool TryTake()
    {
        if (_bIsGet)
            return false;

        _takenAt = Clock.Elapsed;
        return true;
    }
}
