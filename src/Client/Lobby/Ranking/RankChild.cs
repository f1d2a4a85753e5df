namespace DouDiZhu.Client;

/// <summary>One row of a board, in the leaderboard or in the lobby's strip.</summary>
public sealed class RankChild : UIBase
{
    public Image imgRank = null!, headImg = null!, imgBox = null!;
    public Label nickName = null!, points = null!;

    /// <summary>The row that is shown is in one of these.</summary>
    public LandLordKingRank? landLordKingRank;
    public ScoreKingRank? scoreKingRank;

    private RankType type;
    private int ranking;

    /// <summary>Replaces a list's rows by those of today's board.</summary>
    public static void Fill(SceneObject list, string rowPath, RankType type)
    {
        list.DestroyChildren();
        foreach (var row in RankBoard.Of(type).Today)
            UIMgr.Create<RankChild>(rowPath, list).Init(row);
    }

    public void Init(RankRow row)
    {
        (landLordKingRank, scoreKingRank) = (row as LandLordKingRank, row as ScoreKingRank);
        type = landLordKingRank is not null ? RankType.RankType_LandLord : RankType.RankType_Score;
        ranking = row.ranking;
        headImg.Sprite = RankBoard.AvatarOf(row);
        imgRank.ShowAtOwnSize(RankUtil.GetRankSpriteByIndex(ranking));
        imgBox.ShowAtOwnSize(RankUtil.GetRankBoxSpriteByIndex(ranking));
        imgRank.Owner.Active = imgBox.Owner.Active = imgBox.Sprite is not null;
        nickName.Text = row.nickname ?? "";
        points.Text = GameCommon.ShortHandScore(row.Points);
    }

    public void OnClickRewardBox()
    {
        Log.Trace();
        UIMgr.Open<RewardBoxLayer>(ResDefine.RANK_REWARDBOX_PREFAB, box => box.Init(type, ranking));
    }
}
