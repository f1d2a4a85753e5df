// SHELL
namespace DouDiZhu.LocalPlatform;

public static class TableGames
{
    public static ITableGame Create(IGameTable table) => throw new NotSupportedException(table.Room.GameType);
}
