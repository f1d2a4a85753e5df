/*
 * Sends requests to a platform that the test holds and checks their signs, the routes, the
 * refusals, guest accounts and injected faults. xUnit makes a new instance of the class for each
 * test case, so each has its own TestPlatform, with its own store and lines, until Dispose. Most
 * tests send through its Post and read the reply as JSON, while the test of signs builds the query
 * itself so that it can sign the wrong text. Several reach past HTTP into the server, to prepare
 * its state or to see what a command left.
 */
using System.Net;
using System.Text.Json.Nodes;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class ApiServerTests : IDisposable
{
    private const string Guest = "api/iosGguestLogin";

    // The test clock's start as Unix time, and as the wall clock of a client at UTC+8.
    private const string Utc = "1772417100";
    /// <summary>
    /// This is 28,800 seconds, or eight hours, after Utc, and the server takes either as recent.
    /// </summary>
    private const string Wall = "1772445900";

    private readonly TestPlatform _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The signed text is the decoded values alone, joined in the order of their names without
    /// regard to case: sn, time, Userid gives "secret", the time, "7". The row that signs "7" first
    /// is refused, which rules out both the order sent and an ordinal sort, where a capital U comes
    /// before s. The stale time lies 117,100 seconds before Utc. A missing time is Forbidden, but a
    /// missing sn is BadRequest even with a matching sign.
    /// </summary>
    [Theory]
    [InlineData($"sn=secret&time={Wall}", $"secret{Wall}", HttpStatusCode.OK)]
    [InlineData($"sn=secret&time={Utc}", $"secret{Utc}", HttpStatusCode.OK)]
    [InlineData($"sn=a%26b%3D%20%E7%89%8C%2B&time={Wall}", $"a&b= 牌+{Wall}", HttpStatusCode.OK)]
    [InlineData($"sn=secret&time={Wall}&Userid=7", $"secret{Wall}7", HttpStatusCode.OK)]
    [InlineData($"Userid=7&sn=secret&time={Wall}", $"7secret{Wall}", HttpStatusCode.Forbidden)]
    [InlineData($"sn=secret&time={Wall}", $"other{Wall}", HttpStatusCode.Forbidden)]
    [InlineData("sn=secret&time=1772300000", "secret1772300000", HttpStatusCode.Forbidden)]
    [InlineData("sn=secret", "secret", HttpStatusCode.Forbidden)]
    [InlineData($"other=secret&time={Wall}", $"secret{Wall}", HttpStatusCode.BadRequest)]
    public async Task A_request_needs_its_pairs_a_recent_time_and_the_sign_of_its_sorted_values(
        string query, string signed, HttpStatusCode expected)
    {
        using var response = await _test.Http.PostAsync($"{Guest}?{query}&sign={_test.Sign(signed)}", null);

        Assert.Equal(expected, response.StatusCode);
        // The device's sn stays out of the platform's lines, whether the request is accepted or
        // refused.
        Assert.DoesNotContain(_test.Lines, line => line.Contains("secret", StringComparison.Ordinal));
    }

    [Fact]
    public void The_platform_serves_the_routes_of_the_table_and_no_others()
    {
        // Only the constants among the public fields are routes. Both lists are sorted because
        // their order does not matter, and a route listed twice would still fail.
        var table = typeof(ApiRoutes).GetFields().Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!);
        Assert.Equal(table.Order(StringComparer.Ordinal), _test.Server.Commands.Order(StringComparer.Ordinal));
        Assert.Contains(Guest, table);
    }

    [Fact]
    public async Task A_command_that_meets_a_full_disk_is_refused_in_words_and_the_store_goes_on_once_there_is_room()
    {
        // A new account's row needs more room than the store may take, as on a disk that has filled.
        var db = _test.Server.Db;
        // The limit leaves two pages more than are in use, too few for the 65,536 bytes that the
        // trigger adds to each new account, so the insert fails. The temporary trigger and the
        // page limit belong to this connection alone, so the command has to write through the same
        // one.
        var pages = db.Find<long>($"PRAGMA page_count");
        db.Define($"""
            CREATE TABLE ballast (bytes BLOB);
            CREATE TEMP TRIGGER fill AFTER INSERT ON main.accounts
                BEGIN INSERT INTO ballast VALUES (zeroblob(65536)); END;
            PRAGMA max_page_count = {pages + 2};
            """);

        var refused = await _test.Post(Guest, "sn", "first");
        // Only the limit is lifted. The trigger stays, so the second attempt writes the ballast as
        // well and now has room for it.
        db.Define("PRAGMA max_page_count = 1000000");
        var again = await _test.Post(Guest, "sn", "first");

        Assert.Equal((1, "服务器存储空间已满，请稍后再试"), ((int)refused["code"]!, (string?)refused["data"]));
        Assert.Equal(refused["data"]!.ToString(), refused["message"]!.ToString());
        // Two requests were sent, but only the refused one leaves a line.
        var line = Assert.Single(_test.Lines);
        Assert.StartsWith($"{Guest}: not done, the disk is full", line, StringComparison.Ordinal);
        Assert.Equal(0, (int)again["code"]!);
        Assert.Single(_test.Server.Accounts.OfKind(AccountKind.Guest));
    }

    /// <summary>Each kind of reply, refused by the platform itself: on a full disk, or for a user who isn't there.</summary>
    [Theory]
    [InlineData("api/iosGguestLogin", true, """{"code":1,"data":"服务器存储空间已满，请稍后再试","message":"服务器存储空间已满，请稍后再试"}""")]
    [InlineData("api/shopChangeNew", true, """{"code":1,"message":"服务器存储空间已满，请稍后再试"}""")]
    [InlineData("api/productList", true, """{"code":1,"data":[],"message":"服务器存储空间已满，请稍后再试"}""")]
    [InlineData("api/initWeChatOrder", true, """{"code":-1,"data":"服务器存储空间已满，请稍后再试","message":"服务器存储空间已满，请稍后再试"}""")]
    [InlineData("api/whethermail", false, """{"code":1,"message":"用户不存在"}""")]
    [InlineData("api/listmail", false, """{"code":1,"data":"用户不存在"}""")]
    public async Task A_refusal_of_the_platforms_own_comes_in_the_commands_kind_of_reply(
        string route, bool fullDisk, string expected)
    {
        if (fullDisk)
            _test.Server.Faults.FillDisk(route);

        // One set of pairs serves all the routes. No account has been made, so 424242 is a user
        // who isn't there.
        var reply = await _test.Post(route, "memberId", 424242, "userid", 424242, "sn", "x", "platform", 2, "money", 68);

        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), reply), reply.ToJsonString());
    }

    [Fact]
    public async Task A_device_keeps_its_guest_account_whose_token_opens_the_lobby()
    {
        List<long> created = [];
        _test.Server.Accounts.Created += account => created.Add(account.Id);

        var data = (await _test.Post(Guest, "sn", "first"))["data"]!;
        await _test.Post(Guest, "sn", "second");
        var again = (await _test.Post(Guest, "sn", "first"))["data"]!;
        // The token comes from the first reply and is used after the device has logged in again,
        // so a later login must not void it.
        var token = new LoginToken((string)data["userID"]!, (string)data["token"]!, (string)data["time"]!);
        using var lobby = _test.LogIn(token, out var answer);

        Assert.Equal(2, created.Count);
        Assert.Equal((string?)data["userID"], (string?)again["userID"]);
        Assert.Equal(created[0], answer.UserInfo.UserID);
    }

    [Fact]
    public async Task A_command_that_is_refused_half_way_leaves_nothing_behind()
    {
        // The handler throws when the account has already been created, so the command must undo
        // that as well as turn the exception into a reply with its code and text.
        _test.Server.Accounts.Created += _ => throw new RefusalException("满员", 7);

        Assert.Equal("""{"code":7,"data":"\u6EE1\u5458"}""", (await _test.Post(Guest, "sn", "x")).ToJsonString());
        Assert.Empty(_test.Server.Accounts.OfKind(AccountKind.Guest));
    }

    [Fact]
    public async Task A_test_can_stall_refuse_drop_and_rewrite_a_command()
    {
        const string review = "mjapi/loginStatistics";
        var faults = _test.Server.Faults;

        faults.Stall(Guest);
        var stalled = _test.Post(Guest, "sn", "x");
        // The stalled request must have arrived before the next one is sent, or the test would not
        // show that other routes still answer meanwhile.
        Assert.True(SpinWait.SpinUntil(() => faults.StalledRequests == 1, 30_000));
        Assert.Equal(1, (int)(await _test.Post(review, "source", "Company"))["code"]!);
        Assert.Empty(_test.Server.Accounts.OfKind(AccountKind.Guest));
        faults.Clear();
        Assert.Equal(0, (int)(await stalled)["code"]!);

        faults.Refuse(Guest, 4);
        Assert.Equal("""{"code":4}""", (await _test.Post(Guest, "sn", "x")).ToJsonString());
        // The refusal is still in force, so the rewriting gets its reply and turns the 4 into a 5.
        faults.RewriteReply = (_, reply) => reply.Replace('4', '5');
        Assert.Equal("""{"code":5}""", (await _test.Post(Guest, "sn", "x")).ToJsonString());
        faults.Drop(review);
        await Assert.ThrowsAsync<HttpRequestException>(() => _test.Post(review, "source", "Company"));
    }
}
