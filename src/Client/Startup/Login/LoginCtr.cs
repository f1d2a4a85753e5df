// SHELL
namespace DouDiZhu.Client;

public sealed class LoginCtr : ACtrBase
{
    public void PostWechatLoginParams(string code, VoidDelegate callback) { }
    public void PostQQLoginParams(string accessToken, VoidDelegate callback) { }
    public void PostChannelLoginParams(string appID, string token, string channel, VoidDelegate callback) { }
}
