using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Hands a player a red envelope every few hands, and pays it once when it is opened.</summary>
public sealed class RedEnvelopes(PlatformServer platform)
{
    // Long enough for the result of the hand to have been seen.
    private static readonly TimeSpan Delay = TimeSpan.FromSeconds(4);

    private static readonly (Prize Kind, int Amount)[] Prizes =
    [
        (Prize.Nothing, 0), (Prize.Score, 88), (Prize.Score, 188), (Prize.Score, 500), (Prize.Score, 888),
        (Prize.VScore, 2), (Prize.VScore, 5), (Prize.VScore, 10),
    ];

    private enum Prize
    {
        Nothing = 0,
        VScore = 1,
        Score = 2,
    }

    /// <summary>An envelope follows every so many hands of one game; 0 for never.</summary>
    public int HandsBetween { get; set; } = 4;

    /// <summary>Offers an envelope now, if the account is in a room.</summary>
    public void Offer(long accountId) => platform.Run(() =>
    {
        if (platform.Rooms.MemberOf(accountId) is not { Connection: { } connection } member)
            return;

        member.HoldsEnvelope = true;
        connection.Send(RoomProtocolMethod.REWARDPLAYER);
    });

    internal void AfterHand(Member member)
    {
        if (HandsBetween > 0 && member.Player.TotalRounds % HandsBetween == 0)
            platform.After(Delay, () => Offer(member.Id));
    }

    internal void Open(Member member)
    {
        var (kind, amount) = member.HoldsEnvelope ? Prizes[platform.Random.Next(Prizes.Length)] : Prizes[0];
        member.HoldsEnvelope = false;
        if (kind != Prize.Nothing)
            platform.Accounts.Credit(member.Id, kind == Prize.Score ? Currency.Score : Currency.VScore, amount);
        member.Connection?.Send(RoomProtocolMethod.REWARDTYPE, kind, amount);
    }
}
