namespace DouDiZhu.Transport;

/// <summary>The lobby's answer to a login. A new one says <see cref="LoginResult.Success"/>.</summary>
public class LoginReturnInfo : IData
{
    public LoginResult LoginResult { get; set; }
    public UserInfo UserInfo { get; set; } = new();

    /// <summary>The room of the interrupted game, with <see cref="LoginResult.Resume"/>.</summary>
    public RoomInfo DisconnectRoomInfo { get; set; } = new();
    public List<ItemInfo> MyItemList { get; set; } = [];
    public UserBank MyBank { get; set; } = new();
    public DateTime ServerTime { get; set; } = TransportHost.Now();
    public long ServerTickCount { get; set; }

    public void Write(BinaryWriter writer) =>
        writer.WriteFields(LoginResult, UserInfo, MyBank, DisconnectRoomInfo, ServerTime, MyItemList ?? []);

    public void Read(BinaryReader reader)
    {
        LoginResult = reader.ReadEnum<LoginResult>();
        UserInfo.Read(reader);
        MyBank.Read(reader);
        DisconnectRoomInfo.Read(reader);
        ServerTime = reader.ReadDate();
        MyItemList = reader.ReadList<ItemInfo>();
    }
}
