/*
 * Pins the two static tables behind the area picker: Province_City maps a province to its cities,
 * and City_Area maps a city to its districts. The tests check totals, order, duplicates and the
 * odd entries, so an edit that drops, doubles or moves a name shows up. The totals belong
 * together: the province rows add up to the 342 cities and 2878 districts that other tests expect,
 * and a change to the data has to change both.
 */
using static DouDiZhu.Client.IndianaSelectAreaLayer;

namespace DouDiZhu.Client.Tests;

public sealed class AreaTableTests
{
    [Fact]
    public void Every_city_lies_in_one_province_and_all_but_one_have_districts()
    {
        string[] cities = [.. Province_City.Values.SelectMany(names => names)];

        Assert.Equal((31, "北京市", "新疆省"), (Province_City.Count, Province_City.Keys.First(), Province_City.Keys.Last()));
        // Equal total and distinct counts mean that no city name occurs under two provinces, which
        // matters because City_Area is keyed by the name alone.
        Assert.Equal((342, 342, 341), (cities.Length, cities.Distinct().Count(), City_Area.Count));
        // One city without districts out of 342 leaves 341, the size of City_Area, so that table
        // has no key outside the provinces.
        Assert.Equal(["乌海市"], cities.Except(City_Area.Keys));
        Assert.All(City_Area.Values, Assert.Distinct);
    }

    /// <summary>
    /// The first and last names catch a reordered list that the count would miss.
    /// </summary>
    [Theory]
    [InlineData("北京市", 18, "东城区", "延庆县")]
    [InlineData("石家庄市", 23, "长安区", "鹿泉市")]
    [InlineData("省直辖行政单位", 17, "琼海市", "西南中沙群岛办事处")]
    [InlineData("嘉峪关市", 1, "市辖区", "市辖区")]
    [InlineData("省直辖行政地区", 4, "石河子市", "五家渠市")]
    public void A_city_has_its_districts_in_order(string city, int count, string first, string last) =>
        Assert.Equal((count, first, last), (City_Area[city].Length, City_Area[city][0], City_Area[city][^1]));

    [Theory]
    [InlineData(0, "北京市", 1, 18)]
    [InlineData(1, "天津市", 1, 18)]
    [InlineData(2, "河北省", 11, 172)]
    [InlineData(3, "山西省", 11, 119)]
    [InlineData(4, "内蒙古", 12, 98)]
    [InlineData(5, "辽宁省", 14, 100)]
    [InlineData(6, "吉林省", 9, 60)]
    [InlineData(7, "黑龙江省", 12, 128)]
    [InlineData(8, "上海市", 1, 19)]
    [InlineData(9, "江苏省", 13, 106)]
    [InlineData(10, "浙江省", 11, 90)]
    [InlineData(11, "安徽省", 16, 101)]
    [InlineData(12, "福建省", 9, 85)]
    [InlineData(13, "江西省", 11, 99)]
    [InlineData(14, "山东省", 17, 140)]
    [InlineData(15, "河南省", 18, 174)]
    [InlineData(16, "湖北省", 17, 103)]
    [InlineData(17, "湖南省", 14, 122)]
    [InlineData(18, "广东省", 21, 126)]
    [InlineData(19, "广西省", 14, 109)]
    [InlineData(20, "海南省", 3, 22)]
    [InlineData(21, "重庆市", 1, 40)]
    [InlineData(22, "四川省", 21, 181)]
    [InlineData(23, "贵州省", 9, 88)]
    [InlineData(24, "云南省", 16, 129)]
    [InlineData(25, "西藏省", 7, 73)]
    [InlineData(26, "陕西省", 10, 107)]
    [InlineData(27, "甘肃省", 14, 87)]
    [InlineData(28, "青海省", 8, 43)]
    [InlineData(29, "宁夏省", 5, 22)]
    [InlineData(30, "新疆省", 15, 99)]
    public void A_province_has_its_cities_and_district_names(int position, string province, int cities, int districts)
    {
        string[] names = Province_City[province];
        // A city without a list adds no districts but still counts as a city of its province.
        int areas = names.Sum(city => City_Area.TryGetValue(city, out string[]? list) ? list.Length : 0);

        // The position is checked through the order in which the dictionary's keys are enumerated,
        // so a province entry must keep its place.
        Assert.Equal((province, cities, districts), (Province_City.Keys.ElementAt(position), names.Length, areas));
    }

    [Fact]
    public void The_district_lists_hold_one_to_forty_names_with_the_single_ones_and_the_longest_known()
    {
        // Both sides are sorted before the comparison, so the order of the table does not matter
        // here.
        string[] singles = [.. City_Area.Where(city => city.Value.Length == 1).Select(city => city.Key).Order()];
        string[] cityOnly = ["三亚市", "中山市", "仙桃市", "天门市", "潜江市", "神农架林区"];

        Assert.Equal(2878, City_Area.Values.Sum(list => list.Length));
        Assert.Equal([.. cityOnly.Append("嘉峪关市").Order()], singles);
        // These six list only their own name, while 嘉峪关市 lists a general district name instead and
        // is checked apart.
        Assert.All(cityOnly, city => Assert.Equal([city], City_Area[city]));
        Assert.Equal(["市辖区"], City_Area["嘉峪关市"]);
        var longest = City_Area.MaxBy(city => city.Value.Length);
        Assert.Equal(("重庆市", 40), (longest.Key, longest.Value.Length));
        // MaxBy returns just one entry even on a tie, so this proves that no second city reaches
        // 40.
        Assert.Single(City_Area, city => city.Value.Length == 40);
    }
}
