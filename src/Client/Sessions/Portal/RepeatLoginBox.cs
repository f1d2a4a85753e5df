namespace DouDiZhu.Client;

/// <summary>
/// The question that a login of the same account elsewhere leaves behind. It follows the player from scene to scene
/// until one of its buttons is pressed, since a table that gives up its room, or a login that was about to enter the
/// lobby, changes the scene under it; without it the player would be left with no connection and no word of why.
/// </summary>
public static class RepeatLoginBox
{
    public const string TEXT = "您的账号已在别处登录，是否重新登录";

    private static bool _isAsking;
    private static CommonMsg? _box;

    static RepeatLoginBox() => Scenes.Loaded += _ => ShowAgain();

    /// <summary>Whether the question waits for its answer.</summary>
    public static bool IsAsking => _isAsking;

    /// <summary>Asks whether to log in again: confirming enters the login scene, cancelling quits.</summary>
    public static void Ask()
    {
        _isAsking = true;
        ShowAgain();
    }

    private static void ShowAgain()
    {
        if (!_isAsking || _box.IsAlive())
            return;

        _box = CommonMsg.Ask(TEXT, () => Answer(() => SceneMgr.EnterLogin()), () => Answer(NetMgr.CloseAndQuit));

        // Closing would leave the player where nothing works any more: one of the two answers has to be chosen.
        _box.close.Active = false;
    }

    private static void Answer(VoidDelegate choice)
    {
        _isAsking = false;
        _box = null;
        choice();
    }
}
