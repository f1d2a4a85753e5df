/*
 * Loads each picture when it is first asked for and keeps it at index place minus one. A load that
 * gave null is tried again at the next call.
 */
namespace DouDiZhu.Client;

/// <summary>The leaderboard's pictures for places 1 to 10; other places have none.</summary>
public static class RankUtil
{
    private const string BoxPath = "Hall/Image/NewRank/rank_img_box{0}";
    private const int Places = 10;
    private const int PlainBox = 4;

    private static readonly Sprite?[] _ranks = new Sprite?[Places];
    private static readonly Sprite?[] _rewardboxs = new Sprite?[Places];

    public static Sprite? GetRankSpriteByIndex(int rank) =>
        rank is < 1 or > Places ? null : _ranks[rank - 1] ??= ResourceIO.GetSprite(ResDefine.RANK_IMG_PATH, rank);

    /// <summary>
    /// Places 4 to 10 share box picture 4: place 7 fills slot 6 with it.
    /// </summary>
    public static Sprite? GetRankBoxSpriteByIndex(int rank) => rank is < 1 or > Places
        ? null
        : _rewardboxs[rank - 1] ??= ResourceIO.GetSprite(BoxPath, Math.Min(rank, PlainBox));
}
