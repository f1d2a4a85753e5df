/*
 * Pins small conversions whose results are shown or used as keys: shortened scores, game names and
 * numbers, picture hashes, and the part of a sheet that a particle shows. The tests are
 * independent, and each compares a result with a fixed value.
 */
using System.Numerics;
using DouDiZhu.Engine;

namespace DouDiZhu.Client.Tests;

public sealed class FormatTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 9,999,999 becomes 1000万 and not 1千万. Digits are
    /// handled differently by unit: 12,350 rounds up to 1.24万, while 12,399,000 is cut to 1.23千万
    /// and 亿 keeps three decimals.
    /// </summary>
    [Theory]
    [InlineData(-5, "0")]
    [InlineData(9999, "9999")]
    [InlineData(10_000, "1万")]
    [InlineData(12_349, "1.23万")]
    [InlineData(12_350, "1.24万")]
    [InlineData(9_999_999, "1000万")]
    [InlineData(10_000_000, "1千万")]
    [InlineData(12_399_000, "1.23千万")]
    [InlineData(99_999_999, "10千万")]
    [InlineData(123_456_789, "1.234亿")]
    [InlineData(int.MaxValue, "21.474亿")]
    public void LargeScoresAreShortened(int score, string text) => Assert.Equal(text, GameCommon.ShortHandScore(score));

    /// <summary>
    /// Index 6 gives ShanghaiDDZ here, although the map below has SiRenDDZMatch under 6, so the two
    /// lookups aren't inverses.
    /// </summary>
    [Theory]
    [InlineData(3, "ShanghaiMJ")]
    [InlineData(-1, "ShanghaiMJ")]
    [InlineData(5, "SanRenDDZ")]
    [InlineData(6, "ShanghaiDDZ")]
    public void GamesWithoutAKeyNameTakeTheFirstGames(int index, string name) =>
        Assert.Equal(name, GameEnum.GetGameNameByIndex(index));

    [Fact]
    public void GamesAreFoundByTheirKeyNamesTheMatchByItsOwn() => Assert.Equal(
        new Dictionary<string, int>
        {
            ["ShanghaiMJ"] = 0,
            ["SHQiaoMa"] = 1,
            ["BaidaMJ"] = 2,
            ["ShanghaiDDZ"] = 4,
            ["SanRenDDZ"] = 5,
            ["SiRenDDZMatch"] = 6,
        },
        GameEnum.NAME_GAME_MAP.ToDictionary(game => game.Key, game => (int)game.Value));

    /// <summary>
    /// The hash must be the same in each run, which string.GetHashCode doesn't promise.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    public void CachedPicturesKeepTheirFileNames(string url, int hash) => Assert.Equal(hash, LoadPackage.Hash(url));

    [Theory]
    [InlineData(SheetMode.WholeSheet, 0.5f, 0, 0.5f)]
    [InlineData(SheetMode.WholeSheet, 0.4f, 0.75f, 0)]
    [InlineData(SheetMode.SingleRow, 0.5f, 0.5f, 0.5f)]
    public void AParticleShowsTheTileOfItsAge(SheetMode mode, float age, float left, float bottom)
    {
        var emitter = new ParticleEmitter { Sheet = mode, TilesAcross = 4, TilesDown = 2, Row = 1 };
        // With a lifetime of 1, age 0.4 of eight tiles is 3.2, so tile 3: the fourth column of the
        // row at 0. A single row has four tiles, so age 0.5 is column 2, in the row that Row
        // names.
        var tile = UIBoxParticleSystem.TileOf(emitter, new Particle { Age = age, Lifetime = 1 });
        Assert.Equal(new Rect(new Vector2(left, bottom), new Vector2(0.25f, 0.5f)), tile);
    }
}
