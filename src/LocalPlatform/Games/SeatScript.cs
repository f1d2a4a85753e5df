namespace DouDiZhu.LocalPlatform;

/// <summary>Decisions that a test takes for a computer player. What is left null, the player decides itself.</summary>
public sealed record SeatScript
{
    /// <summary>Never bids, doubles or beats a play.</summary>
    public static SeatScript Passive { get; } =
        new() { Calls = false, Grabs = false, Doubles = false, Bid = ShanghaiBid.PASS, AlwaysPasses = true };

    public bool ShowsCards { get; init; }
    public bool? Calls { get; init; }
    public bool? Grabs { get; init; }
    public bool? Doubles { get; init; }

    public ShanghaiBid? Bid { get; init; }
    public int? Baodao { get; init; }
    public bool? Da { get; init; }
    public bool? Tanda { get; init; }

    /// <summary>The seat's first turns, named as <see cref="Pack"/> names cards; an empty text passes.</summary>
    public IReadOnlyList<string> Plays { get; init; } = [];

    /// <summary>After <see cref="Plays"/>, passes whenever it may.</summary>
    public bool AlwaysPasses { get; init; }
}
