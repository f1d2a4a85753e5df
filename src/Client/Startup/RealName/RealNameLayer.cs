/*
 * Checks the identity number on the client, submits the form through RealNameCtr and acts on the
 * code that comes back. CheckRealName sets a lock against repeated clicks, and OnUpdate releases
 * it by time alone, so a slow reply does not hold up another try. OnAnswered closes the form on
 * success; other outcomes show a tip, a toast or a box.
 */
namespace DouDiZhu.Client;

/// <summary>The real-name form.</summary>
public sealed class RealNameLayer : PopupLayer
{
    private const int LONGEST_NAME = 5;
    private const float LOCK_SECONDS = 2;
    private const string PENDING_TEXT = "您的实名认证正在认证中";

    public InputField realNameInput = null!;
    public InputField realIdCardInput = null!;
    public Label TipText = null!;

    private CanvasGroup TipCanvasGroup = null!;

    /// <summary>True for two seconds after each request, however soon it is answered.</summary>
    private bool _bIsGet;
    private float _fTime;

    public void OnRealNmaeChange() => realNameInput.CutTo(LONGEST_NAME);

    /// <summary>Whether the identity number has a valid form; a toast says what is wrong if not.</summary>
    public bool CheckIDCard() => FormFields.Passes(StringUtils.CheckIDcardNumber(realIdCardInput.Text));

    public void CheckRealName()
    {
        // The number is checked before the lock, so a malformed one gets its toast even while the
        // lock holds.
        if (!CheckIDCard() || _bIsGet)
            return;

        _bIsGet = true;
        CtrMgr.realNameCtr.Http_RealNameAuth(WhileOpen<int, string>(OnAnswered), realNameInput.Text, realIdCardInput.Text);
    }

    protected override void InitView()
    {
        TipCanvasGroup = TipText.Get<CanvasGroup>();
        TipCanvasGroup.Alpha = 0;
    }

    protected override void OnUpdate()
    {
        // Time adds up only while the lock holds, and both fields are reset together, so the next
        // lock starts from zero.
        if (_bIsGet && (_fTime += Clock.DeltaTime) > LOCK_SECONDS)
            (_bIsGet, _fTime) = (false, 0);
    }

    private void ShowErrorInfo(string message) => TipText.ShowMessage(message);

    private void OnAnswered(int code, string text)
    {
        switch (code)
        {
            case RealNameCtr.VERIFIED:
                Tip.Show(text);
                Get<RealNameClick>().CloseUI();
                break;
            // This guarded case must stay above the plain one: online, pending leads to a box that
            // quits, elsewhere to a toast.
            case RealNameCtr.PENDING when Config.ONLINE_VERSION:
                RealNameMsg.Show(PENDING_TEXT, NetMgr.CloseAndQuit);
                break;
            case RealNameCtr.PENDING:
                Tip.Show(PENDING_TEXT);
                break;
            case RealNameCtr.UNDER_AGE:
                RealNameMsg.Show("根据健康系统限制，由于您是未成年玩家，不能进行游戏。", NetMgr.CloseAndQuit);
                break;
            case -2 or -1 or RealNameCtr.UNVERIFIED:
                ShowErrorInfo(text);
                break;
        }
    }
}
