/*
 * Passes the sign-in panel's clicks to SignInLayer and opens the card shop. Closing leads on to
 * the activities panel if InitAction asked for it.
 */
namespace DouDiZhu.Client;

public sealed class SignInClick : UIClick<SignInLayer>
{
    public void OnClickClose()
    {
        Log.Trace();
        if (_layer.isOpenAction)
            ActionLayer.OpenNewAction();
        CloseUI();
    }

    public void OnClickBuyVip()
    {
        Log.Trace();
        UIMgr.Open(ResDefine.SIGNIN_SHOP_PREFAB);
    }

    public void OnClickAllGet()
    {
        Log.Trace();
        _layer.SignInAllGetClick();
    }

    public void OnClickSingleSignIn(int signInType)
    {
        Log.Trace();
        _layer.SignInSingleSignIn(signInType);
    }
}
