/*
 * Shows one mail as a row with a preview, its attachments and a button. Init fills the row; a
 * press then either marks a notice as read locally or claims the attachments through emailCtr.
 * Both ways end in OpenMail, which marks the row as done and shows the full text, and both remove
 * the loading sign raised at the press.
 */
namespace DouDiZhu.Client;

public sealed class EmailChild : UIBase
{
    private const int PreviewLength = 20;

    public Label title = null!;
    public Label content = null!;
    public Label time = null!;
    public Button btnReward = null!;
    public Image ImgReward = null!;
    public Image hasRewarded = null!;

    /// <summary>Its width spaces the attachments.</summary>
    public SceneObject reward = null!;

    private Email _emailData = null!;
    private string _emailContent = "";

    /// <summary>
    /// The full text is saved first, because the preview overwrites the mail's own content: 25
    /// characters become 20 and three dots.
    /// </summary>
    public void Init(Email mailData)
    {
        (_emailData, _emailContent) = (mailData, mailData.content);
        if (mailData.content.Length > PreviewLength)
            mailData.content = mailData.content[..PreviewLength] + "...";
        title.Text = mailData.label ?? "";
        content.Text = mailData.content;
        time.Text = mailData.dateTime ?? "";

        // A finished mail gets no attachment icons and no active button.
        if (mailData.IsDone)
        {
            ShowDone();
            return;
        }

        ImgReward.Sprite = ResourceIO.GetSprite(mailData.IsNotice ? ResDefine.EMAIL_BTN_GET2 : ResDefine.EMAIL_BTN_GET1);
        foreach (var (i, (type, count)) in mailData.Attachments().Index())
        {
            var icon = UIMgr.Create<EmailReward>(ResDefine.EMAIL_REWARD_PREFAB, Owner);
            // Icons line up by index: the first stays in place and the third moves by two widths
            // of reward.
            icon.Owner.X += i * reward.Size.X;
            icon.Init(type, count);
            (mailData.rewardType, mailData.rewardCount) = (type, count);
        }
    }

    public void OnClickReward()
    {
        Log.Trace();
        GlobalEvent.DispatchEvent(EmailDefine.EmailEvent.AddLoading);
        // A mail that is no longer found takes the claim path, just like one with attachments.
        if (CtrMgr.emailCtr.Find(_emailData.id) is not { IsNotice: true } notice)
        {
            CtrMgr.emailCtr.RewardMail(_emailData.id, WhileOpen(OnClaimAnswered));
            return;
        }

        Log.Debug("领取通知类型邮件");
        // This makes IsDone true, so EmailClick removes the notice when the window closes.
        notice.state = Email.Read;
        OpenMail(notice.label ?? "");
        GlobalEvent.DispatchEvent(EmailDefine.EmailEvent.RemoveLoading);
    }

    private void OnClaimAnswered()
    {
        // A second press before the first reply is refused, and must not show the reward again.
        if (btnReward.Owner.Active && CtrMgr.emailCtr.Find(_emailData.id) is { IsDone: true })
        {
            Log.Debug("领取奖励类型邮件");
            OpenMail("恭喜您获得");
        }
        // Sent even when the claim did not succeed, or the loading sign would stay.
        GlobalEvent.DispatchEvent(EmailDefine.EmailEvent.RemoveLoading);
    }

    /// <summary>
    /// ShowDone switches the button off, which is what OnClaimAnswered checks to ignore a repeated
    /// answer.
    /// </summary>
    private void OpenMail(string heading)
    {
        ShowDone();
        UIMgr.OpenEmailRewardEffect([new RewardInfo(_emailData.rewardType, _emailData.rewardCount)], _emailContent, heading);
    }

    private void ShowDone()
    {
        btnReward.Owner.Active = false;
        hasRewarded.Owner.Active = true;
        hasRewarded.Sprite =
            ResourceIO.GetSprite(_emailData.IsNotice ? ResDefine.EMAIL_IMG_ALREADY2 : ResDefine.EMAIL_IMG_ALREADY1);
    }
}
