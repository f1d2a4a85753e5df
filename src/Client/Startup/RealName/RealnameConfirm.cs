/*
 * Stands between the status check and the real-name form. Open fills in the text through InitView;
 * confirming opens the form and then closes this panel, while declining reports the player as gone
 * (0) before it quits.
 */
namespace DouDiZhu.Client;

/// <summary>Asks the player to begin the real-name verification. Declining ends the application.</summary>
public sealed class RealnameConfirm : UIBase
{
    public Button buttonConfirm = null!;
    public Button buttonCancle = null!;
    public Label TextMain = null!;

    public static void Open() => UIMgr.Open<RealnameConfirm>(ResDefine.REALNAME_CONFIRM_PREFAB, panel => panel.InitView());

    public void InitView() => TextMain.Text = "我们将会获取您的姓名和身份证信息，用于实名认证。";

    public void OnClickConfirm()
    {
        UIMgr.Open(ResDefine.REALNAME_LAYER_PREFAB);
        UIMgr.PlayCloseAni(Owner);
    }

    public void OnClickCancle()
    {
        CtrMgr.realNameCtr.Http_UpGameBehavior(0);
        NetMgr.CloseAndQuit();
    }
}
