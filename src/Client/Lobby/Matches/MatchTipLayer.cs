/*
 * Shows one kind of a tier's content in a pop-up, using the texts and rows of MatchViewLayer.
 * InitView prepares and shows the content, while OnCreated wires the close button and OnStart
 * plays the opening animation.
 */
namespace DouDiZhu.Client;

/// <summary>The pop-up behind each toggle of a tier's panel.</summary>
public sealed class MatchTipLayer : MatchViewLayer
{
    public Button close = null!;

    public void InitView(int tier, MatchToggleType kind)
    {
        SetTier(tier, ruleBreak: tier == 2 ? " \n" : "\n");
        // SetTier overwrites both texts, so the headings go on after it and before ShowMatchView.
        matchInfoStr = Heading("赛制") + matchInfoStr;
        matchRuleStr = Heading("规则") + matchRuleStr;
        if (tier == 0 && CtrMgr.matchCtr.matchFormatAndRuleResult?.data is { } texts)
        {
            Log.Debug("for///" + texts.ddzLowFormat);
            Log.Debug("rule///" + texts.ddzLowRule);
        }

        ShowMatchView(kind);
    }

    public void OnCloseClick() => UIMgr.PlayCloseAni(Owner);

    protected override void OnCreated() => close.Clicked += OnCloseClick;

    protected override void OnStart()
    {
        base.OnStart();
        UIMgr.PlayOpenAni(Owner);
    }

    private static string Heading(string text) => $"<color=#951F01><size=31>{text}</size></color>\n";
}
