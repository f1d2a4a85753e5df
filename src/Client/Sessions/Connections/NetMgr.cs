// SHELL
namespace DouDiZhu.Client;

public static class NetMgr
{
    public static void Close(NetType type) { }

    public static void ShowConnectLoading(bool isShow, VoidDelegate? timeOutCallBack = null) { }
}
