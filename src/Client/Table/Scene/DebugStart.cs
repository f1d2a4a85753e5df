namespace DouDiZhu.Client;

/// <summary>The room request of the debug build, which skips the lobby's choice of a band.</summary>
public static class DebugStart
{
    public static void Start() =>
        PortalSocket.Instance.SendFindRoom(GameEnum.GetGameNameByIndex(Me.debugGameIndex), 10, 1000);
}
