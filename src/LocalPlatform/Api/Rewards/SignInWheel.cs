using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>A wheel to turn once a day, and awards for the days on which it was turned. No panel offers it.</summary>
public sealed class SignInWheel(PlatformServer platform) : Feature(platform)
{
    private const string Turn = "wheel";

    private static readonly int[] Sectors = [100, 200, 300, 500, 800, 1000];

    /// <summary>Score, by the number of days.</summary>
    private static readonly Dictionary<int, int> Awards = new() { [3] = 1000, [7] = 3000, [15] = 8000, [30] = 20_000 };

    private Claims Claims => Platform.Feature<Claims>();

    /// <summary>Answers with the sector at which the wheel stops, from 0.</summary>
    [Command(ApiRoutes.SignTurn)]
    private Reply TurnWheel(ApiRequest request)
    {
        long id = request.Account.Id;
        if (Claims.IsPaid(id, Turn, Today))
            return Reply.Fail("今日已签到，请明日再来");

        int sector = Platform.Random.Next(Sectors.Length);
        Claims.Pay(id, Turn, Today, Currency.Score, Sectors[sector]);
        return Reply.Ok(sector);
    }

    [Command(ApiRoutes.Award)]
    private Reply ClaimAward(ApiRequest request)
    {
        var (id, days) = (request.Account.Id, request.Int("count"));
        if (!Awards.TryGetValue(days, out int score))
            return Reply.Fail("奖励不存在");

        return Claims.TimesPaid(id, Turn) < days
            ? Reply.Fail("签到天数不足")
            : Claims.Pay(id, $"wheel days {days}", Claims.Ever, Currency.Score, score);
    }
}
