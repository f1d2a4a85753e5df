namespace DouDiZhu.Transport;

/// <summary>A lobby announcement.</summary>
public class LobbyMessage : IData
{
    public int ID { get; set; }
    public string? Text { get; set; }
    public int Status { get; set; }
    public string? Link { get; set; }

    public virtual void Write(BinaryWriter writer) => writer.WriteFields(ID, Text ?? "", Status, Link ?? "");

    public virtual void Read(BinaryReader reader)
    {
        ID = reader.ReadInt32();
        Text = reader.ReadString();
        Status = reader.ReadInt32();
        Link = reader.ReadString();
    }

    public override string ToString() => $"{StatusWord} - {Text}";

    private string StatusWord => Status switch
    {
        0 => "未发布",
        1 => "已发布",
        2 => "已结束",
        _ => "",
    };
}
