/*
 * Finds the child "Red" of a button and shows or hides it by what the mail controller or lobby
 * cache reports. A button that is gone or has no badge is skipped.
 */
namespace DouDiZhu.Client;

/// <summary>Switches the red badges of the lobby's buttons from what the session already knows.</summary>
public static class RedPointMgr
{
    public static SceneObject? GetRedPoint(SceneObject? obj)
    {
        if (!obj.IsAlive())
            return null;

        var badge = obj.FindChild("Red");
        if (badge is null)
            Log.Info("[RedPointMgr.GetRedPoint] Transform == null");
        return badge;
    }

    /// <summary>
    /// Without a badge the right-hand side isn't evaluated either.
    /// </summary>
    public static void RefreshEmail(SceneObject? btnEmail) => GetRedPoint(btnEmail)?.Active = CtrMgr.emailCtr.HaveMail();

    public static void RefreshWelfare(SceneObject? btnWelfare) =>
        GetRedPoint(btnWelfare)?.Active = Me.lobbyCache.HasSignIn();

    public static void RefreshTask(SceneObject? btnTask) => GetRedPoint(btnTask)?.Active = Me.lobbyCache.HasTaskState();
}
