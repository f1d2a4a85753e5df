/*
 * Requests the won prizes as soon as the view is set up and builds one row for each entry, or
 * shows the empty sign if there are none.
 */
namespace DouDiZhu.Client;

/// <summary>What the player has won or exchanged, and how far its delivery has come.</summary>
public sealed class IndianaMyRewardLayer : PopupLayer
{
    public SceneObject parentTransform = null!;
    public CanvasGroup empty = null!;

    public void IniteView()
    {
        this.BeginLoading();
        // The reply lands in recordExchange, which Http_getChangeLog also fills, so the rows are
        // built as soon as it arrives.
        CtrMgr.indianaCtr.Http_LotteryRecord(WhileOpen(() =>
        {
            InitExchangeRecord();
            this.EndLoading();
        }));
    }

    public void InitExchangeRecord()
    {
        var entries = CtrMgr.indianaCtr.recordExchange?.data ?? [];
        empty.Alpha = entries.Count == 0 ? 1 : 0;
        foreach (var entry in entries)
        {
            UIMgr.Create<RecordRewardItemChild>(ResDefine.INDIANA_REWARDITEMCHILD_PREFAB, parentTransform)
                .SetExchangeItemInfo(entry);
        }
    }

    protected override void InitView() => IniteView();
}
