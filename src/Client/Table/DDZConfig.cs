// SHELL
namespace DouDiZhu.Client;

public static class DDZConfig
{
    public const string GAME_TYPE_SPRITE_PATH = "DDZ/GameSRDDZ/{0}{1}";
}
