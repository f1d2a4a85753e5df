namespace DouDiZhu.Transport;

public class MailItem : IData
{
    public int id { get; set; }
    public string? sender { get; set; }
    public int uid { get; set; }
    public string? title { get; set; }
    public int platform { get; set; }
    public string? content { get; set; }
    public bool hasAttach { get; set; }
    public string? labelPic { get; set; }
    public int goldCoin { get; set; }
    public int score { get; set; }
    public int ticket { get; set; }
    public int attachStatus { get; set; }
    public string? award { get; set; }
    public string? btnUrl { get; set; }
    public string? creatime { get; set; }
    public string? sendtime { get; set; }

    public void Write(BinaryWriter writer) =>
        writer.WriteFields(id, sendtime, title, labelPic, content, btnUrl, sender, uid, platform, hasAttach, award);

    public void Read(BinaryReader reader)
    {
        id = reader.ReadInt32();
        sendtime = reader.ReadString();
        title = reader.ReadString();
        labelPic = reader.ReadString();
        content = reader.ReadString();
        btnUrl = reader.ReadString();
        sender = reader.ReadString();
        uid = reader.ReadInt32();
        platform = reader.ReadInt32();
        hasAttach = reader.ReadBoolean();
        award = reader.ReadString();
    }
}
