// SHELL
namespace DouDiZhu.Client;

public sealed class PlayerInfoCtr : ACtrBase
{
    public PlayerInfoData? playerInfoData;

    public sealed class PlayerInfoData
    {
        public Profile? userInfo;
    }

    public sealed class Profile
    {
        public string mobile = "";
    }
}
