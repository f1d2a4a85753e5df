using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>A person or a computer player inside a room.</summary>
internal sealed class Member(Room room, Account account)
{
    public Room Room => room;

    public long Id => Player.UserID;

    public bool IsComputer { get; } = account.Kind == AccountKind.Computer;

    public GamePlayer Player { get; } = account.CopyTo(new GamePlayer
    {
        TokenID = Profiles.TokenId(account.Id),
        GameState = GamePlayerState.Idle,
    });

    /// <summary>Null for a computer player, and for a person whose seat is being held.</summary>
    public Connection? Connection { get; set; }

    public GameTable? Table { get; set; }

    /// <summary>The table last left, to which a change of table must not lead back.</summary>
    public GameTable? FormerTable { get; set; }

    public bool HoldsEnvelope { get; set; }

    public bool IsReady => Player.GameState == GamePlayerState.Ready;

    public void ShowTotals(HandTotals totals) =>
        (Player.TotalWin, Player.TotalLose, Player.TotalDraw, Player.TotalEscape) = totals;

    /// <summary>Follows a change of the account, and tells the room unless the game is going to.</summary>
    public void Refresh(Account changed)
    {
        if (changed.Banned && Player.State != UserState.BanLogin)
            Connection?.Send(RoomProtocolMethod.ERRORMESSAGE, "你已被管理员封停账号");
        changed.CopyTo(Player);
        if (Table is not { IsPaying: true })
            room.Broadcast(RoomProtocolMethod.UPDATEPLAYER, Player);
    }
}
