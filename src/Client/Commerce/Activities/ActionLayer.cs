/*
 * Runs the activities window with its three tabs. InitView asks for the player's state, whose
 * reply builds the tier rows and the promoter panel, and picks the first tab from what ActionCtr
 * already knows of the announced activity. CheckBindPromoter sends a binding and blocks further
 * ones until the reply comes or OnUpdate has counted five seconds.
 */
namespace DouDiZhu.Client;

/// <summary>
/// The values index the tabs and panels in ShowGamePanel, so all three orders must agree.
/// </summary>
public enum ActionTypeToggle
{
    ActionType_InviteFriend,
    ActionType_References,
    ActionType_NewAction,
}

/// <summary>The activities: invitation rewards, the promoter binding, and whatever the server announces.</summary>
public sealed class ActionLayer : PopupLayer
{
    private const float BindPatience = 5;

    public Label UserId = null!;
    public InputField bindInput = null!;
    public Toggle InviteFriendToggle = null!;
    public Toggle ReferencesToggle = null!;
    public Toggle NewActionToggle = null!;
    public Image newActionName = null!;
    public CanvasGroup InviteFriendPanelCanvasGroup = null!;
    public CanvasGroup ReferencesPanelCanvasgroup = null!;
    public CanvasGroup NewActionPanelCanvasgroup = null!;
    public SceneObject ActionItemBtnList = null!;
    public CanvasGroup sureBtnCanvasGroup = null!;
    public CanvasGroup completeCanvasGroup = null!;

    /// <summary>False while a binding waits for its reply, for five seconds at most.</summary>
    private bool bCanClickBtn = true;
    /// <summary>
    /// Seconds counted since the binding was sent; CheckBindPromoter sets it back to 0.
    /// </summary>
    private float fTime;

    public ActionClick _ActionClick => field ??= Get<ActionClick>();

    public static void OpenNewAction() =>
        UIMgr.Open<ActionLayer>(ResDefine.ACTION_LAYER_PREFAB).ShowGamePanel(ActionTypeToggle.ActionType_NewAction);

    public void ShowGamePanel(ActionTypeToggle type)
    {
        // An undefined value would index past the end of tabs.
        if (!Enum.IsDefined(type))
            return;

        Toggle[] tabs = [InviteFriendToggle, ReferencesToggle, NewActionToggle];
        tabs[(int)type].IsOn = true;
        CanvasGroups.ShowOnly(
            (int)type, InviteFriendPanelCanvasGroup, ReferencesPanelCanvasgroup, NewActionPanelCanvasgroup);
    }

    public void CheckBindPromoter()
    {
        if (!FormFields.Passes(StringUtils.CheckBindPromoter(bindInput.Text)) || !bCanClickBtn)
            return;

        (bCanClickBtn, fTime) = (false, 0);
        // A reply frees the button whatever its code. Success loads the state again, so that the
        // panel reads the new bind value; a refusal shows the server's message with the wording
        // for the ID replaced.
        CtrMgr.actionCtr.BindPromoter(bindInput.Text, WhileOpen<int, string>((code, message) =>
        {
            bCanClickBtn = true;
            if (code == 0)
                CtrMgr.actionCtr.GetActionState(WhileOpen(UpdateReferencesPanel));
            else
                Tip.Show(message.Replace("ID", "序列号"));
        }));
    }

    public void UpdateReferencesPanel()
    {
        // Only "0" counts as unbound, so missing data or a null bind shows the completed state.
        bool isUnbound = CtrMgr.actionCtr.data?.bind == "0";
        CanvasGroups.ShowOnly(isUnbound ? 0 : 1, sureBtnCanvasGroup, completeCanvasGroup);
        sureBtnCanvasGroup.Interactable = isUnbound;
    }

    protected override void OnUpdate()
    {
        if (!bCanClickBtn)
            bCanClickBtn = (fTime += Clock.DeltaTime) >= BindPatience;
    }

    /// <summary>
    /// Gives the time left before OnUpdate has something to do: 2 seconds into a wait it is 3, and
    /// with no wait it is infinite.
    /// </summary>
    protected override double SecondsUntilDue() => bCanClickBtn ? double.PositiveInfinity : Math.Max(0, BindPatience - fTime);

    protected override void InitView()
    {
        var controller = CtrMgr.actionCtr;
        UserId.Text = $"{Me.userInfo.userID}";
        controller.GetActionState(WhileOpen(BuildTiers));
        // The code starts at 1, so the invitation tab opens unless GetNewAction has already been
        // answered with 0.
        if (controller.newActionCode != 0)
        {
            ShowGamePanel(ActionTypeToggle.ActionType_InviteFriend);
            return;
        }

        Log.Debug("CtrMgr.actionCtr.activityName=" + controller.activityName);
        NewActionToggle.Owner.Active = true;
        NewActionPanelCanvasgroup.Owner.Active = true;
        LoadWebImage.LoadImageByURL(newActionName, controller.activityName);
        LoadWebImage.LoadImageByURL(NewActionPanelCanvasgroup.Owner.Get<Image>(), controller.picUrl);
        ShowGamePanel(ActionTypeToggle.ActionType_NewAction);
    }

    /// <summary>
    /// Creates new rows on each call, which is why a successful binding refreshes through
    /// UpdateReferencesPanel instead.
    /// </summary>
    private void BuildTiers()
    {
        if (CtrMgr.actionCtr.data is not { } state)
            return;

        for (int tier = 1; tier <= ActionChild.TierCount; tier++)
        {
            UIMgr.Create<ActionChild>(ResDefine.ACTION_CHILD_PREFAB, ActionItemBtnList)
                .CreateActionChildItem(tier, state.code, state.data, _ActionClick);
        }
        UpdateReferencesPanel();
    }
}
