namespace DouDiZhu.LocalPlatform;

/// <summary>One draw of the raffle. Its codes are numbered as they are sold, from <see cref="FirstCode"/> on.</summary>
public sealed record Draw(
    int Period, int Position, DateTimeOffset ClosesAt, DrawState State, int Sold, int? WinningCode, long? WinnerId)
{
    public const int FirstCode = 100_001;

    public DrawTerms Terms => Catalogue.Draws[Position];
}

/// <summary>Numbered as the client numbers them.</summary>
public enum DrawState
{
    OnSale = 1,
    Drawn = 3,
    FellThrough = 7,
}
