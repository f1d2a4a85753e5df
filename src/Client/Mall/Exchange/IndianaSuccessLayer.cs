/*
 * Runs the callback given to Init and then plays the closing animation, whichever button is
 * pressed; without a callback the panel just closes.
 */
namespace DouDiZhu.Client;

/// <summary>Confirms an exchange. Both of its buttons do the same.</summary>
public sealed class IndianaSuccessLayer : PopupLayer
{
    public Button BtnClose = null!;
    public Button BtnConfirm = null!;

    private VoidDelegate? _callBack;

    public void Init(VoidDelegate? callback) => _callBack = callback;

    public void OnClickClose()
    {
        _callBack?.Invoke();
        UIMgr.PlayCloseAni(Owner);
    }

    public void OnClickConfirm() => OnClickClose();

    protected override void InitView()
    {
        BtnClose.Clicked += OnClickClose;
        BtnConfirm.Clicked += OnClickConfirm;
    }
}
