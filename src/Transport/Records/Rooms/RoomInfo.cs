/*
 * Describes a room for the lobby list and for the server that runs it. Write and Read carry the
 * listed part, and settings such as Index, FixedBet and AuditionConfig keep their defaults on the
 * receiving side. The other methods derive facts from the fields: the service address, the
 * database table, the opening hours and the list order.
 */
namespace DouDiZhu.Transport;

/// <summary>One game room. Only what the lobby lists travels; the rest configures its server.</summary>
public class RoomInfo : IData, IComparable
{
    public string NameSpace { get; set; } = "GameServer.GameServer";
    public string Assembly { get; set; } = "Game.FiveChessServer.dll";
    public string TableName { get; set; } = "";
    public string DetailTableName { get; set; } = "";
    public RoomType RoomType { get; set; }
    public string GameType { get; set; } = "FiveChess";
    public string RoomName { get; set; } = "五子棋房间";
    public string IPAddress { get; set; } = "127.0.0.1";
    public int Port { get; set; } = 19010;
    public int TableCount { get; set; } = 100;
    public int SeatCount { get; set; } = 2;
    public int MinPlayerCount { get; set; }
    public int MaxConnection { get; set; } = 500;
    public int Participants { get; set; } = -1;
    public int MinBet { get; set; }
    public int MaxBet { get; set; } = 100000;
    public int MinBetRate { get; set; } = 1;
    public int TimeOut { get; set; } = 60000;
    public int UserCount { get; set; }
    public int FixedBet { get; set; } = -1;
    public int FirstTableBet { get; set; } = -1;
    public int Tax { get; set; }
    public int MinScore { get; set; }
    public int MaxScore { get; set; }
    public int VirtualScore { get; set; }
    public int Index { get; set; }
    public string Group { get; set; } = "";
    public int MaxLimitBet { get; set; }
    /// <summary>
    /// Null means no limit on the hours, while an empty list means the room is at no hour open.
    /// </summary>
    public List<AuditionTime>? AuditionConfig { get; set; }
    public bool IsEightBallFinal { get; set; }
    public int WholeEtc { get; set; }
    public int WholePlayers { get; set; }

    public void Write(BinaryWriter writer) => writer.WriteFields(
        TableName, RoomType, GameType, RoomName, IPAddress, Port, TableCount, SeatCount, MinPlayerCount, MinBet,
        MaxBet, MinBetRate, UserCount, Group, VirtualScore);

    /// <summary>
    /// Reads by position, so the order must stay that of Write.
    /// </summary>
    public void Read(BinaryReader reader)
    {
        TableName = reader.ReadString();
        RoomType = reader.ReadEnum<RoomType>();
        GameType = reader.ReadString();
        RoomName = reader.ReadString();
        IPAddress = reader.ReadString();
        Port = reader.ReadInt32();
        TableCount = reader.ReadInt32();
        SeatCount = reader.ReadInt32();
        MinPlayerCount = reader.ReadInt32();
        MinBet = reader.ReadInt32();
        MaxBet = reader.ReadInt32();
        MinBetRate = reader.ReadInt32();
        UserCount = reader.ReadInt32();
        Group = reader.ReadString();
        VirtualScore = reader.ReadInt32();
    }

    /// <summary>
    /// The service listens one port above the game: port 19010 gives 19011. That next port must be
    /// kept free for it.
    /// </summary>
    public string RoomServiceAddress => FormattableString.Invariant($"tcp://{IPAddress}:{Port + 1}/RoomService");

    /// <summary>
    /// A configured TableName wins; otherwise the name is built from the game type.
    /// </summary>
    public string GetDBTable()
    {
        if (!string.IsNullOrEmpty(TableName))
            return TableName;

        // These four types share one table per game. The rest get their own, such as
        // Game_FiveChess_Match, built from the enum member's name, so renaming a RoomType member
        // changes the table used.
        return RoomType is RoomType.Normal or RoomType.Friend or RoomType.Audition or RoomType.Closed
            ? $"Game_{GameType}"
            : $"Game_{GameType}_{RoomType}";
    }

    /// <summary>
    /// Recognised by the table name, not by RoomType: "shddz_GameHourLow" matches, in any case of
    /// letters.
    /// </summary>
    public bool IsHourMatch() => TableName.Contains("hour", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Looks only at the hour. A final, or a room without configured hours, is open all day, which
    /// includes a room fresh from the wire.
    /// </summary>
    public bool isAuditionTime()
    {
        if (IsEightBallFinal || AuditionConfig is null)
            return true;

        var hour = TransportHost.Now().Hour;
        // With a window from 9 to 12, hours 9 to 11 match and 12 does not. Hours across midnight
        // need two windows, such as 22 to 24 and 0 to 2.
        return AuditionConfig.Exists(window => window.Start <= hour && hour < window.End);
    }

    public bool isEightBallFinal() => RoomType == RoomType.Audition && IsEightBallFinal;

    /// <summary>
    /// The name decides only between rooms with equal keys, and its order follows the current
    /// culture. Null or another type gives -1.
    /// </summary>
    public virtual int CompareTo(object? other)
    {
        if (other is not RoomInfo room)
            return -1;

        var order = SortKey.CompareTo(room.SortKey);
        return order != 0 ? order : string.Compare(RoomName, room.RoomName, StringComparison.CurrentCulture);
    }

    /// <summary>
    /// Compared from left to right: a lower Index beats any image, and a lower image beats any room
    /// type.
    /// </summary>
    private (int, int, int) SortKey => (Index, RoomHelper.GetGameImageIndex(GameType), (int)RoomType);
}
