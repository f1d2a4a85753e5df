using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>How a hand ended for one seat.</summary>
public sealed record SeatOutcome(GameResult Result, int ScoreChange)
{
    public bool Landlord { get; init; }
    public int Multiplier { get; init; } = 1;

    /// <summary>Bombs played from this seat, rockets included.</summary>
    public int Bombs { get; init; }

    public bool Spring { get; init; }
}
