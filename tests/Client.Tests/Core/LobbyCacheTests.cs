/*
 * Checks when LobbyCache reports something to collect in the lobby, and when it counts an account
 * as new. Each case fills a fresh cache with only the data it needs and asks one question, so no
 * state passes between cases.
 */
using System.Globalization;
using DouDiZhu.Engine;

namespace DouDiZhu.Client.Tests;

public sealed class LobbyCacheTests
{
    /// <summary>
    /// With area 3 and count 50, a winsFlag of 3 leaves a reward due and 7 leaves none. Area 2 is
    /// already finished at 3 with the same count.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 3, 0, true)]
    [InlineData(3, 50, 7, 0, false)]
    [InlineData(4, 49, 3, 0, false)]
    [InlineData(2, 50, 3, 0, false)]
    [InlineData(2, 20, 1, 0, true)]
    [InlineData(2, 4, 0, 0, false)]
    [InlineData(1, 50, 0, 0, false)]
    [InlineData(5, 1, 7, 0, true)]
    [InlineData(5, 10, 0, 3, false)]
    public void AShanghaiTaskIsDueWhenATierIsReachedAndUnclaimed(int area, int count, int wins, int games, bool due)
    {
        var cache = new LobbyCache();
        cache.shangHaiDDZTaskInfo.data = [new() { area = area, count = count, winsFlag = wins, gamesFlag = games }];
        Assert.Equal(due, cache.HasTaskState());
    }

    /// <summary>
    /// An isReceive of 1 makes a task due and 2 does not. The last case has a 1 under
    /// GoldduobaoCount, which does not count.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"data":{"newUserTask":{}}}""", false)]
    [InlineData("""{"data":{"srddzDayTask":{"BoomCount":{"isReceive":1}}}}""", true)]
    [InlineData("""{"data":{"srddzWeekTask":{"WinCount":{"isReceive":2},"GoldduobaoCount":{"isReceive":1}}}}""", false)]
    public void ThreePlayerTasksCountEvenWithPartsMissing(string reply, bool due)
    {
        var cache = new LobbyCache { sanRenDDZTaskInfo = Json.Read<SanRenDDZTaskInfo>(reply) };
        // A Shanghai entry with zero counts has nothing due, so the answer comes from the
        // three-player tasks alone.
        cache.shangHaiDDZTaskInfo.data = [new() { area = 2 }];
        Assert.Equal(due, cache.HasTaskState());
    }

    [Fact]
    public void ASignInIsDueOnAnyTrackAndNeverWithoutARecord()
    {
        // On a track 1 means due and 2 does not, so one due track is enough.
        Assert.True(new LobbyCache { signinData = new() { normal = 2, jinka = 1 } }.HasSignIn());
        Assert.False(new LobbyCache { signinData = new() { normal = 2 } }.HasSignIn());
        Assert.False(new LobbyCache { signinData = null }.HasSignIn());
    }

    [Fact]
    public void AnAccountIsNewForSeventyTwoHoursIfItsDateCanBeRead()
    {
        // The limit is exclusive. Formatting drops fractions of a second, so the 72-hour date is
        // never younger than 72 hours when it is checked, while 71 leaves an hour to spare.
        string?[] dates = [HoursAgo(71), HoursAgo(72), "some day", null];
        Assert.Equal(
            [true, false, false, false],
            dates.Select(date => new LobbyCache { userRegisterCreatime = date }.IsThreedDayRegister()));

        static string HoursAgo(int hours) =>
            Clock.Now.AddHours(-hours).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }
}
