/*
 * Checks and sends the feedback. An empty text only brings up a tip; an accepted reply closes the
 * popup and confirms with another tip.
 */
namespace DouDiZhu.Client;

public sealed class FeedBackLayer : PopupLayer
{
    public InputField AskInputField = null!;

    private FeedBackClick _feedBackClick => field ??= Get<FeedBackClick>();

    public void DoSend()
    {
        if (AskInputField.Text == "")
            Tip.Show("内容为空，无法发送");
        else
            CtrMgr.feedBackCtr.Http_askfeedback(WhileOpen(OnSent), AskInputField.Text);
    }

    private void OnSent()
    {
        _feedBackClick.OnClickClose();
        Tip.Show("反馈成功");
    }
}
