/*
 * Gives the match panels a shared view that switches between a text label and a list of rows. A
 * subclass calls SetTier first, which stores the tier and prepares the format and rule texts, and
 * then ShowMatchView, which fills the label or builds the rows. Nothing is requested here: the
 * data comes from the replies held by the match controller.
 */
namespace DouDiZhu.Client;

public enum MatchToggleType
{
    MatchInfo,
    MatchRule,
    MatchRank,
    MatchReward,
}

/// <summary>A panel that can show a tier's format, rules, ranking or prizes, from the replies that are held.</summary>
public abstract class MatchViewLayer : UIBase
{
    public Image titleImg = null!;
    public CanvasGroup LablePanelCanvasGroup = null!, ItemPanelCanvasGroup = null!;

    protected string matchInfoStr = "", matchRuleStr = "";

    /// <summary>
    /// The rows that AddRow made, kept so that ClearItemList can destroy exactly those.
    /// </summary>
    private readonly List<SceneObject> _CacheItemList = [];

    /// <summary>The tier.</summary>
    public int _roomIndex { get; private set; } = -1;

    public void ShowMatchView(MatchToggleType kind)
    {
        bool isText = kind is MatchToggleType.MatchInfo or MatchToggleType.MatchRule;
        UpdateMatchPanel(isText);
        var words = LablePanelCanvasGroup.Owner.GetInTree<Label>()[0];
        if (isText)
            words.Text = kind == MatchToggleType.MatchRule ? matchRuleStr : matchInfoStr;
        else if (kind == MatchToggleType.MatchRank)
            InitMatchRankItem();
        else
            InitMatchRewardItem();
    }

    public void UpdateMatchPanel(bool showText)
    {
        LablePanelCanvasGroup.Show(showText);
        ItemPanelCanvasGroup.Show(!showText);
    }

    public void InitMatchRankItem()
    {
        // Without a held reply the method returns before clearing, so rows already shown stay.
        if (CtrMgr.matchCtr.matchRankResult?.data is not { } ranking)
            return;
        ClearItemList();
        foreach (var entry in ranking)
            AddRow<RankItemChild>(ResDefine.MATCH_RANKITEM_PREFAB).CreateRankItem(entry);
    }

    public void InitMatchRewardItem()
    {
        if (CtrMgr.matchCtr.matchRewardResult?.data is not { } prizes)
            return;
        ClearItemList();
        // The list is in order of place, so index 0 becomes place 1. A tier without prizes leaves
        // the list empty.
        foreach (var (index, prize) in (prizes.Of(_roomIndex) ?? []).Index())
            AddRow<RewardItemChild>(ResDefine.MATCH_REWARDITEM_PREFAB).CreateRewardItem(index + 1, prize);
    }

    public void ClearItemList()
    {
        _CacheItemList.ForEach(row => row.Destroy());
        _CacheItemList.Clear();
    }

    protected void SetTier(int tier, string ruleBreak = "\n")
    {
        _roomIndex = tier;
        // An unknown tier is still stored, but the title and texts keep their earlier values.
        if (MatchTier.At(tier) is not { } known)
            return;
        titleImg.Sprite = known.Title;
        // If the reply or its data is missing, both texts are null here and become empty below.
        var (format, rule) = CtrMgr.matchCtr.matchFormatAndRuleResult?.data?.Of(tier) ?? default;
        matchInfoStr = (format ?? "").Replace('#', '\n');
        // The no-break space keeps the first number on the same line as its text: "1. a#2. b"
        // becomes "1.", a no-break space, "a", the break, then "2. b".
        matchRuleStr = (rule ?? "")
            .Replace("1. ", "1.\u00A0", StringComparison.Ordinal)
            .Replace("#", ruleBreak, StringComparison.Ordinal);
    }

    private T AddRow<T>(string path) where T : Component
    {
        var row = UIMgr.Create<T>(path, ItemPanelCanvasGroup.Owner.Child("ItemScroll/ItemList"));
        _CacheItemList.Add(row.Owner);
        return row;
    }
}
