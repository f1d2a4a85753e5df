namespace DouDiZhu.LocalPlatform;

/// <summary>A match without sign-up, whose slots are the hours of the clock.</summary>
internal sealed class OpenMatch(PlatformServer platform) : IMatchReferee
{
    public int HandsToRank => 3;

    public bool Admits(long accountId, int tier) => true;

    public int HandsPlayed(long accountId, int tier)
    {
        var now = platform.Time.GetUtcNow();
        var hour = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerHour));
        return platform.Hands.Since(accountId, hour).Count(hand => hand.MatchTier == tier);
    }
}
