/*
 * Runs the avatar panel. SelectHead remembers the chosen item and puts the marker on it, and the
 * item's name supplies the number that is sent. requestChangeInfo then sends the avatar alone or,
 * if the nickname field is offered and filled, both together. Each successful answer first updates
 * Me.userInfo and notifies listeners, and touches the panel only if it still exists.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>Lets the player pick an avatar. Each item of its list is named by its avatar's number.</summary>
public sealed class ModifyHeadLayer : UIBase
{
    private const string ItemsPath = "Main/PanelBG/ScrollHead/LayoutGroup/";
    private const int OnlyHeadChanged = 3;

    public Image SelectImg = null!;
    public InputField NickNameInputField = null!;
    public CanvasGroup NickNameCanvasGroup = null!;
    public Label TipText = null!;
    public CanvasGroup TipCanvasGroup = null!;

    /// <summary>The combined mode, which also offers the free first nickname change. Only a script switches it on.</summary>
    public bool bNeedChangeNickName;

    private SceneObject SelectHeadTransform = null!;
    private bool bShowNickNamePanel;

    /// <summary>
    /// Needs a selected item whose name is a whole number; any other name makes the parse throw.
    /// </summary>
    private int ChosenHead => int.Parse(SelectHeadTransform.Name, CultureInfo.InvariantCulture);

    public void InitView()
    {
        if (bNeedChangeNickName)
            OfferNickName();

        // The marker needs the items in their places.
        Display.UpdateLayout();
        // If the player's current avatar is not in the list, item 101 is selected instead.
        SelectHead(Owner.FindChild(ItemsPath + Me.userInfo.head) ?? Owner.Child(ItemsPath + "101"));
        HideTip();
    }

    public void SelectHead(SceneObject item)
    {
        SelectHeadTransform = item;
        OnScrollValueChange();
    }

    /// <summary>
    /// Places the marker over the selected item again, as the item moves with the list. A destroyed
    /// item is skipped.
    /// </summary>
    public void OnScrollValueChange()
    {
        if (SelectHeadTransform.IsAlive())
            SelectImg.Owner.WorldPosition = SelectHeadTransform.WorldPosition;
    }

    public int GetMale() => HeadUtil.IsMale(ChosenHead) ? 1 : 2;

    public void requestChangeInfo()
    {
        if (bShowNickNamePanel && NickNameInputField.Text != "")
        {
            doChangeHeadAndNickName();
            return;
        }

        // Taken before the request, so that the avatar adopted later is the one that was sent,
        // even if another is selected meanwhile.
        int head = ChosenHead;
        CtrMgr.modifyHeadCtr.Http_updatehead(
            () =>
            {
                Adopt(head, "头像修改成功");
                if (!IsDestroyed)
                    Close();
            },
            head, GetMale());
    }

    public void doChangeHeadAndNickName()
    {
        var (name, head) = (StringUtils.ClearBlankSpace(NickNameInputField.Text), ChosenHead);
        // An empty fault means the name is acceptable; any other text is shown and nothing is
        // sent.
        if (StringUtils.NickNameFault(name) is not "" and var fault)
            ShowTip(fault);
        else
            CtrMgr.modifyHeadCtr.Http_changeHead(
                (code, reason) =>
                {
                    AdoptChange(code, name, head);
                    if (!IsDestroyed)
                        ShowAnswer(code, reason);
                },
                name, head);
    }

    public void ShowTip(string text) => (TipText.Text, TipCanvasGroup.Alpha) = (text, 1);

    public void HideTip() => (TipText.Text, TipCanvasGroup.Alpha) = ("", 0);

    public void ShowNickNamePanel() => NickNameCanvasGroup.Show(bShowNickNamePanel = true);

    public void HideNickNamePanel() => NickNameCanvasGroup.Show(bShowNickNamePanel = false);

    protected override void OnStart()
    {
        base.OnStart();
        // Clears the flag before InitView reads it, so opening the panel offers the avatar alone;
        // the nickname offer needs the flag set and InitView called after this.
        bNeedChangeNickName = false;
        InitView();
        UIMgr.PlayOpenAni(Owner);
    }

    private static void Adopt(int head, string toast)
    {
        Tip.Show(toast);
        Me.userInfo.head = head;
        GlobalEvent.DispatchEvent(EventProtocol.UserInfoChange);
    }

    private void OfferNickName()
    {
        this.BeginLoading();
        CtrMgr.modifyHeadCtr.Http_whetherChange(WhileOpen<int>(changes =>
        {
            // Only 0 earlier changes offers the free change. Any other value, be it a count or the
            // code of a failure, hides the field.
            if (changes == 0)
                ShowNickNamePanel();
            else
                HideNickNamePanel();
            this.EndLoading();
        }));
    }

    // The server has changed the account, whether or not the panel is still open.
    private static void AdoptChange(int code, string name, int head)
    {
        // Code 0 means both were changed. OnlyHeadChanged adopts the avatar but leaves the
        // nickname alone, and other codes change nothing here.
        if (code == 0)
        {
            Me.userInfo.nickName = name;
            Adopt(head, "个人信息修改成功");
        }
        else if (code == OnlyHeadChanged)
        {
            Adopt(head, "头像修改成功");
        }
    }

    /// <summary>
    /// Only full success closes the panel. After OnlyHeadChanged it stays open with the server's
    /// reason, so the player can try another name.
    /// </summary>
    private void ShowAnswer(int code, string reason)
    {
        if (code == 0)
            Close();
        else
            ShowTip(reason);
    }

    private void Close() => Get<ModifyHeadClick>().CloseUI();
}
