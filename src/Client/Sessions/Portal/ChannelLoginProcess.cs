// SHELL
namespace DouDiZhu.Client;

public static class ChannelLoginProcess
{
    public static void OnReceiveChannelLoginBack(string data) { }
}
