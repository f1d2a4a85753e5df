/*
 * Picks the hand's class by room: any game but ThreePlayer is played as Shanghai.
 */
namespace DouDiZhu.LocalPlatform;

public static class TableGames
{
    public static LandlordHand Create(IGameTable table) =>
        table.Room.Game == GameKind.ThreePlayer ? new ThreePlayerHand(table) : new ShanghaiHand(table);
}
