/*
 * Holds a user's table settings and moves them to and from a binary stream. Read takes the fields
 * by position, in the order Write lists them. User places this record straight after its profile
 * fields, so a change of layout here also changes the layout of User.
 */
namespace DouDiZhu.Transport;

/// <summary>A user's table settings. The escape limit is in percent, the delay limit in milliseconds.</summary>
public class GameConfig : IData
{
    public bool AcceptInvite { get; set; } = true;
    public bool AllowWatch { get; set; }
    public int EscapeLimit { get; set; } = 100;
    public int DelayLimit { get; set; } = 5000;
    public IPLimitType IPLimit { get; set; }
    public bool SaveDesktop { get; set; }
    public bool SaveID { get; set; }
    public bool SendScreenshot { get; set; }

    public void Write(BinaryWriter writer) => writer.WriteFields(
        AcceptInvite, AllowWatch, EscapeLimit, DelayLimit, IPLimit, SaveDesktop, SaveID, SendScreenshot);

    /// <summary>
    /// Sets all eight properties, so no default survives a complete read.
    /// </summary>
    public void Read(BinaryReader reader)
    {
        AcceptInvite = reader.ReadBoolean();
        AllowWatch = reader.ReadBoolean();
        EscapeLimit = reader.ReadInt32();
        DelayLimit = reader.ReadInt32();
        IPLimit = reader.ReadEnum<IPLimitType>();
        SaveDesktop = reader.ReadBoolean();
        SaveID = reader.ReadBoolean();
        SendScreenshot = reader.ReadBoolean();
    }
}
