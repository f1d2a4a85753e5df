/*
 * Adds session, bank, mail and item state to the profile that UserInfo defines. Construction
 * creates the wheel, welfare and task objects that the base leaves null, and copying from a
 * profile leaves them alone. Write and Read both handle the base fields first and GameConfig
 * second, an order they must share.
 */
namespace DouDiZhu.Transport;

/// <summary>A profile with the user's state on the servers. Of the additions only the table settings travel.</summary>
public class User : UserInfo
{
    public User()
    {
        WheelInfo = new();
        ResetTaskAndWelfareInfo();
    }

    /// <summary>
    /// Runs the parameterless constructor first, so the wheel, welfare and task data start fresh
    /// and are not taken from the source.
    /// </summary>
    public User(UserInfo userInfo) : this() => CopyProfile(userInfo);

    public DateTime TimeStamp { get; set; } = TransportHost.Now();
    public GameConfig GameConfig { get; set; } = new();
    public int TokenID { get; set; } = -1;
    public DateTime LoginLobbyTime { get; set; } = TransportHost.Now();
    public long PortalSessionID { get; set; }
    public long RoomSessionID { get; set; }
    public int PortalServerTokenID { get; set; } = -1;
    public int RoomServerTokenID { get; set; } = -1;
    public int relation { get; set; }
    public string? VerifyKey { get; set; }
    public string CurrentRoomUrl { get; set; } = "";
    public List<MailItem>? MyMailList { get; set; }
    public List<ItemInfo>? MyItemList { get; set; }
    public bool bThirdLogin { get; set; }
    public UserBank MyBank { get; set; } = new();
    public bool IsPlaying { get; set; }

    public override void Write(BinaryWriter writer)
    {
        base.Write(writer);
        GameConfig.Write(writer);
    }

    public override void Read(BinaryReader reader)
    {
        base.Read(reader);
        GameConfig.Read(reader);
    }

    /// <summary>
    /// The comparison is strict: with a span of 30 seconds, an age of exactly 30 has not timed out.
    /// </summary>
    public bool IsTimeOut(TimeSpan TimeOutSpan) => TransportHost.Now() - TimeStamp > TimeOutSpan;

    public void RefreshUserInfo(UserInfo _info) => CopyProfile(_info);
}
