/*
 * Shows the policy history that PrivacyCtr fetches. InitView keeps the web page object and sends
 * the request; the reply either has BuildList make one toggle per edition or reveals the empty
 * notice. Toggles are added in the order of the controller's lists, so a toggle's position here is
 * the index of its address there.
 */
namespace DouDiZhu.Client;

/// <summary>Lists the earlier privacy policies; choosing one opens its page.</summary>
public sealed class OldprivacyLayer : UIBase
{
    public SceneObject privacyBtnList = null!;
    public CanvasGroup noOldprivacy = null!;

    private readonly List<Toggle> privacyTogglelist = [];
    private SceneObject? uniwebLayer;

    public void InitView(SceneObject? uniweb)
    {
        uniwebLayer = uniweb;
        CtrMgr.privacyCtr.Http_loadPrivacyHistory(BuildList, () => noOldprivacy.Alpha = 1);
    }

    public void showPrivacyPage(bool isOn)
    {
        // A toggle going off is ignored; otherwise the first toggle found on gives the index.
        if (!isOn || privacyTogglelist.FindIndex(toggle => toggle.IsOn) is not (>= 0 and var chosen))
            return;

        // Off again, or the same edition would take two clicks to open a second time.
        privacyTogglelist[chosen].SetSilently(false);
        WebViewUI.OpenBeside(uniwebLayer, CtrMgr.privacyCtr.privacyUrl[chosen]);
    }

    protected override void OnCreated() => noOldprivacy.Alpha = 0;

    private void BuildList()
    {
        foreach (var (index, title) in CtrMgr.privacyCtr.privacyNam.Index())
        {
            var item = UIMgr.Create<Toggle>(ResDefine.OLDPRIVACY_CHILDREND_PREFAB, privacyBtnList);
            item.Owner.Name = $"oldPrivacyChild{index}";
            item.Owner.GetInTree<Label>()[0].Text = title;
            item.Changed += showPrivacyPage;
            privacyTogglelist.Add(item);
        }
    }
}
