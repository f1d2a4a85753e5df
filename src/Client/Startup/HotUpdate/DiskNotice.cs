using System.Collections;
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>Tells the player that the disk is full, once for each run of the hot update that met it.</summary>
public static class DiskNotice
{
    private const double Megabyte = 1 << 20;

    /// <summary>
    /// Waits for the player's answer: true to run the update again. A mirror that lacks files can't start the game,
    /// so the player makes room and tries again, or quits; one that is only behind the server goes on to the login.
    /// </summary>
    public static IEnumerator Ask(UpdateAssets update, Action<bool> answered)
    {
        bool? again = null;
        if (update.IsMirrorWhole)
        {
            CommonMsg.Tell("磁盘空间不足，部分资源没能更新，\n下次启动游戏时会再次更新。", () => again = false, haveclose: false);
        }
        else
        {
            UIMgr.Open<CommonMsg>(ResDefine.UPDATE_MSG_PREFAB, box => box.UpdateInit(
                isupdate: false, RoomText(update.RoomNeeded), () => again = true, () => again = false));
        }

        yield return Wait.Until(() => again is not null);
        if (again is false && !update.IsMirrorWhole)
            App.Quit();
        answered(again is true);
    }

    private static string RoomText(long room) => room > 0
        ? string.Create(CultureInfo.InvariantCulture,
            $"磁盘空间不足，游戏需要约 {Math.Ceiling(room / Megabyte):0} MB 空间。\n请清理出空间后点击“确定”重试。")
        : "磁盘空间不足，游戏的资源没能存下。\n请清理出空间后点击“确定”重试。";
}
