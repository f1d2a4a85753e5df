/*
 * Checks how Json.Read maps reply text onto objects: which key finds which member, what a null or
 * missing value leaves behind, and which replies are refused. Each test feeds a literal reply to
 * the reader and looks at the resulting members or at the exception. Edition and Row are small
 * targets whose initial values differ from what the replies would give, so a kept initial value
 * can be told from one that was read.
 */
using System.Text.Json;

namespace DouDiZhu.Client.Tests;

public sealed class JsonTests
{
    [Fact]
    public void KeysMatchExactlyFirstAndNumbersAndTextsStandInForEachOther()
    {
        // NAME finds name by ignoring case, while count and Count each find their exact match, so
        // 7 and 8 do not overwrite each other. The number 12 becomes text, the text "7" becomes a
        // number, and the unknown key is skipped with its nested value.
        var row = Json.Read<Row>("""{"NAME":12,"count":"7","Count":8,"unknown":[{}],"ids":["1",2]}""");

        Assert.Equal(("12", 7, 8), (row.name, row.count, row.Count));
        Assert.Equal([1L, 2L], row.ids);
    }

    [Fact]
    public void AMissingListStaysEmptyANullOneIsAbsentAndClaimedDaysGoThroughTheirConstructor()
    {
        var info = Json.Read<SignChildInfo>("""
            {"yinkaReward":null,"jinkaReward":[{"day":3,"reward":500,"creatime":"2026-03-02"},{"day":1}]}
            """);
        // The reply gives day 3 before day 1, so the order expected below comes from the sort by
        // day.
        info.jinkaReward!.Sort();

        Assert.Empty(info.normalReward!);
        Assert.Null(info.yinkaReward);
        Assert.Equal(
            [(1, 0, null), (3, 500, "2026-03-02")],
            info.jinkaReward.Select(day => (day.day, day.reward, day.creatime)));
    }

    /// <summary>
    /// Among the numbers, 1.5 is no integer and 2147483648 is one above the largest int.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"count":null}]}""")]
    [InlineData("""{"data":[{"count":"secret"}]}""")]
    [InlineData("""{"data":[{"count":1.5}]}""")]
    [InlineData("""{"data":[{"count":2147483648}]}""")]
    [InlineData("""{"data":{"count":1}}""")]
    [InlineData("""{"data":"secret"}""")]
    [InlineData("""{"code":[0]}""")]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("")]
    public void ABadReplyFailsAsAWholeWithoutQuotingIt(string reply)
    {
        // ToString includes the messages of inner exceptions, so the reply's text may not leak
        // through those either.
        var failure = Assert.ThrowsAny<JsonException>(() => Json.Read<ShangHaiDDZTaskInfo>(reply));
        Assert.DoesNotContain("secret", failure.ToString());
    }

    [Theory]
    [InlineData("""{"titles":["a",null]}""")]
    [InlineData("""{"rows":[null]}""")]
    [InlineData("""{"notes":[{"a":1}]}""")]
    public void ANullItemWhereTheListHoldsNoneFailsTheReading(string reply) =>
        Assert.Throws<JsonException>(() => Json.Read<Edition>(reply));

    [Fact]
    public void ANullIsReadWhereTheRecordAllowsOneAndOtherwiseLeavesTheInitialValue()
    {
        // Nullability decides here: title is declared non-null and keeps its "", while note and
        // rows accept the null and lose their initial values.
        var edition = Json.Read<Edition>("""{"title":null,"note":null,"notes":[null,"a"],"rows":null}""");
        Assert.Equal(("", null, null), (edition.title, edition.note, edition.rows));
        Assert.Equal<IEnumerable<string?>>([null, "a"], edition.notes);
        Assert.Throws<JsonException>(() => Json.Read<List<Row>>("[{},null]"));
    }

    [Fact]
    public void IgnoringNullsKeepsInitialValues()
    {
        var row = Json.Read<Row>("""{"name":null,"count":null}""", JsonSettings.IgnoreNull);
        Assert.Equal(("none", 0), (row.name, row.count));
    }

    [Fact]
    public void AReplyWithoutACodeIsNoSuccess() => Assert.Throws<JsonException>(() => Json.Parse("{}").Code);

    [Fact]
    public void AWeChatOrderJoinsItsValuesAndLeavesAGapForAMissingOne()
    {
        // Seven values are joined but the reply holds six; the third is missing and leaves the two
        // adjoining separators.
        var order = Json.Parse("""
            {"data":{"sign":"s","timestamp":6,"prepayid":"p","partnerid":"m","noncestr":"n","appid":"a"}}
            """).Data.As<WXOrderInfo>();
        Assert.Equal("a&n&&m&p&6&s", order.GetOrderInfoStr());
    }

    public sealed class Edition
    {
        public string title = "";
        public string? note = "";
        public List<string> titles = [];
        public string?[] notes = [];
        public List<Row>? rows = [];
    }

    public sealed class Row
    {
        public string? name = "none";
        public int count;
        public int Count { get; set; }
        public long[] ids { get; set; } = [];
    }
}
