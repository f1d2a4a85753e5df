namespace DouDiZhu.LocalPlatform;

/// <summary>Moves scores between one seat and the rest of the table.</summary>
internal static class Stakes
{
    /// <summary>
    /// The change of every seat's score. Nobody wins or loses more than they hold, and the sum is zero.
    /// </summary>
    /// <param name="loner">The landlord, or a player who ran away.</param>
    /// <param name="winnings">What the loner is to get from a seat; negative when the loner pays.</param>
    public static int[] Settle(IReadOnlyList<int> scores, int loner, Func<int, long> winnings)
    {
        var stakes = scores
            .Select((score, seat) => seat == loner ? 0 : Math.Clamp(winnings(seat), -score, score))
            .ToArray();
        var total = Math.Abs(stakes.Sum());
        if (total > scores[loner])
            stakes = Array.ConvertAll(stakes, stake => stake * scores[loner] / total);

        var changes = Array.ConvertAll(stakes, stake => (int)-stake);
        changes[loner] = -changes.Sum();
        return changes;
    }
}
