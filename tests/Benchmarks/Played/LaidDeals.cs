using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// A deal laid ready that the table can't deal is dealt at random and the hand played all the same, so a figure of
/// that hand would measure another hand than the one chosen: the platform's log is read for it, and the bench fails.
/// </summary>
internal static class LaidDeals
{
    public static void ThrowIfRefused(IEnumerable<string> platformLog)
    {
        var refused = platformLog.Where(line => line.Contains(LandlordHand.CannotDealLaid, StringComparison.Ordinal)).ToList();
        if (refused.Count > 0)
            throw new InvalidOperationException($"A deal laid ready was dealt at random, so its hand isn't the one measured: {string.Join(" ", refused)}");
    }
}
