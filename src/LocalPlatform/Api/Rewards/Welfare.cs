/*
 * Reports which sign-in tracks and card gifts are open, and pays a card's gift once a day. The
 * sign-in part asks SignIns for a due day; the gift part combines the days left in VipCards with
 * the Claims ledger. State and ClaimGift share StateOf, so the panel and the payment judge a card
 * alike.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>What can be claimed today, and the cards' daily gifts.</summary>
public sealed class Welfare(PlatformServer platform) : Feature(platform)
{
    private static readonly Dictionary<VipCard, int> Gifts = new() { [VipCard.Silver] = 14_999, [VipCard.Gold] = 199_999 };

    private enum GiftState
    {
        /// <summary>
        /// These go to the client as the numbers 0 to 2, so their order must stay.
        /// </summary>
        NoCard,
        Waiting,
        Claimed,
    }

    [Command(ApiRoutes.LoadingR3o)]
    private Reply State(ApiRequest request)
    {
        var account = request.Account;
        int Open(SignInTrack track) => Platform.Feature<SignIns>().DueDay(account.Id, track) is null ? 0 : 1;
        return new Reply(new
        {
            code = 0,
            data = new
            {
                normal = Open(SignInTrack.Normal),
                yinka = Open(SignInTrack.Silver),
                jinka = Open(SignInTrack.Gold),
            },
            userRegisterCreatime = LocalText(account.CreatedAt),
            weekCardStatus = StateOf(account.Id, VipCard.Silver),
            monthCardStatus = StateOf(account.Id, VipCard.Gold),
        });
    }

    [Command(ApiRoutes.GetVipCardWelfare2)]
    private Reply ClaimGift(ApiRequest request)
    {
        var (id, card) = (request.Account.Id, (VipCard)request.Int("vipCardTag"));
        // Claimed isn't tested here, as Pay itself refuses a second gift for Today.
        return StateOf(id, card) == GiftState.NoCard
            ? Reply.Fail("会员卡未开通或已过期")
            : Platform.Feature<Claims>().Pay(id, GiftOf(card), Today, Currency.Score, Gifts[card]);
    }

    private static string GiftOf(VipCard card) => $"gift {card}";

    private GiftState StateOf(long id, VipCard card) =>
        Platform.Feature<VipCards>().DaysLeft(id, card) == 0 ? GiftState.NoCard
        : Platform.Feature<Claims>().IsPaid(id, GiftOf(card), Today) ? GiftState.Claimed
        : GiftState.Waiting;
}
