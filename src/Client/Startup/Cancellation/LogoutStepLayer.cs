namespace DouDiZhu.Client;

/// <summary>A step of an account's cancellation, whose notice the player has to tick off.</summary>
public abstract class LogoutStepLayer : PopupLayer
{
    public Toggle IsReadLogout = null!;

    /// <summary>Whether the box is ticked; a toast says so if it is not.</summary>
    public bool RequireRead() => FormFields.Passes(IsReadLogout.IsOn ? "" : "您未勾选“我已详细阅读并知晓提示”");
}
