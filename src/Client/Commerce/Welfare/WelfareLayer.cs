/*
 * Fills the welfare popup with its three rows as the view is set up. The two card rows take their
 * state from the lobby cache, while the sign-in row is set to open without asking it.
 */
namespace DouDiZhu.Client;

public sealed class WelfareLayer : PopupLayer
{
    public SceneObject ItemGroupTransform = null!;

    private WelfareClick? welfareClick;

    public WelfareClick WelfareClick => welfareClick ??= Get<WelfareClick>();

    protected override void InitView()
    {
        AddRow(WelfareChildType.WelfareType_SignIn, WelfareChildState.WelfareState_Open);
        // The cast checks nothing, so the cache's numbers must keep matching WelfareChildState.
        AddRow(WelfareChildType.WelfareType_SileryCard, (WelfareChildState)Me.lobbyCache.GetSilveryCardState());
        AddRow(WelfareChildType.WelfareType_GoleCard, (WelfareChildState)Me.lobbyCache.GetGoleCardState());
    }

    private void AddRow(WelfareChildType type, WelfareChildState state)
    {
        var row = UIMgr.Create<WelfareChildItem>(ResDefine.WELFARE_ITEMCHILD_PREFAB, ItemGroupTransform);
        row.CreateItem(type);
        row.UpdateItemState(state);
    }
}
