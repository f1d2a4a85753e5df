/*
 * Fills the sign-up pop-up with a title and one SignUpItemChild per held slot of the tier.
 * InitView only adds rows, so it is meant to run once per panel.
 */
namespace DouDiZhu.Client;

/// <summary>The slots of one match tier, for signing up.</summary>
public sealed class MatchSignUpLayer : PopupLayer
{
    public Image TitleImage = null!;
    public CanvasGroup SignUpPanelCanvasGroup = null!;

    public void InitView(int tier)
    {
        // A tier without an entry in MatchTier keeps the sprite already there.
        TitleImage.Sprite = MatchTier.At(tier)?.Title ?? TitleImage.Sprite;
        var rows = SignUpPanelCanvasGroup.Owner.Child("SignUpScroll/SignUpList");
        foreach (var slot in CtrMgr.matchCtr.SlotsOf(tier))
            UIMgr.Create<SignUpItemChild>(ResDefine.MATCH_SIGNUPITEM_PREFAB, rows).CreateSignUpItem(slot, tier);
    }
}
