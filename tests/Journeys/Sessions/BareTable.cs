/*
 * Joins a room through the client's real protocol classes while standing in for the table scene,
 * so that a test can read what arrived as plain strings in Events. Join wires the table to the
 * room singletons, enters the room and returns once the player's own ready notice is in. From then
 * on the callbacks append one line each, such as "leave 42", in the order they are called.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys;

/// <summary>A table without a scene or a game: it pumps the room's messages and notes the events that reach it.</summary>
public sealed class BareTable : IRoomBehaviour
{
    public List<string> Events { get; } = [];

    /// <summary>Goes through the room's handshake, up to the player's own ready notice.</summary>
    public static BareTable Join(Game game, GameIndex gameIndex, int[] band)
    {
        var table = new BareTable();
        // The table and the parser are set up before the room is entered, so that the handshake's
        // first messages already find a receiver.
        RoomProtocolProcess.Instance.Init(table);
        RoomProtocolParse.Instance.Init(RoomSocket.Instance.roomReceive);
        new SceneObject("RoomPump").Add<RoomComponent>();
        (RoomMgr.Instance.gameIndex, RoomMgr.Instance.rankData) = (gameIndex, band);
        DeskMgr.Instance.Init();
        RoomProcess.EnterRoomProcess();
        game.Until(() => table.Events.Contains($"ready {game.UserId}"));
        return table;
    }

    /// <summary>
    /// Drawing players has no meaning without a scene, so these two leave no event.
    /// </summary>
    public void ShowOriginPlayers() { }
    public void ShowPlayer(int localPos, GamePlayer? player) { }
    public void OnReceiveUpdatePlayer(GamePlayer player) => Events.Add($"update {player.UserID}");
    public void OnReceiveLeaveTableNtf(long userid, int tableID, int seatID) => Events.Add($"leave {userid}");
    public void OnReceiveJoinTableNtf(long userid, int tableID, int seatID, string password) => Events.Add($"join {userid}");
    public void OnReceiveGameReadyNtf(long userid, int tableID, int seatID) => Events.Add($"ready {userid}");
    public void OnReceiveGameStart(int tableID) => Events.Add("start");
    public void OnReceivePlayerDisconnect(long userid) => Events.Add($"disconnect {userid}");
    public void OnReceivePlayerReconnect(long userid, int resumeTokenID) => Events.Add($"reconnect {userid}");

    public void OnReceiveTableChat(int tokenID, int tableID, int targetTokenID, string speaker, string content, bool isDebug) =>
        Events.Add($"{speaker}: {content}");
}
