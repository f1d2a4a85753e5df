using static DouDiZhu.Client.IndianaSelectAreaLayer;

namespace DouDiZhu.Client.Tests;

public sealed class AreaTableTests
{
    [Fact]
    public void Every_city_lies_in_one_province_and_all_but_one_have_districts()
    {
        string[] cities = [.. Province_City.Values.SelectMany(names => names)];

        Assert.Equal((31, "北京市", "新疆省"), (Province_City.Count, Province_City.Keys.First(), Province_City.Keys.Last()));
        Assert.Equal((342, 342, 341), (cities.Length, cities.Distinct().Count(), City_Area.Count));
        Assert.Equal(["乌海市"], cities.Except(City_Area.Keys));
        Assert.All(City_Area.Values, Assert.Distinct);
    }

    [Theory]
    [InlineData("北京市", 18, "东城区", "延庆县")]
    [InlineData("石家庄市", 23, "长安区", "鹿泉市")]
    [InlineData("省直辖行政单位", 17, "琼海市", "西南中沙群岛办事处")]
    [InlineData("嘉峪关市", 1, "市辖区", "市辖区")]
    [InlineData("省直辖行政地区", 4, "石河子市", "五家渠市")]
    public void A_city_has_its_districts_in_order(string city, int count, string first, string last) =>
        Assert.Equal((count, first, last), (City_Area[city].Length, City_Area[city][0], City_Area[city][^1]));
}
