namespace DouDiZhu.Transport;

public class ScoreChangeNotice : IData
{
    public int ScoreChanged { get; set; }
    public string? Reason { get; set; }

    public void Write(BinaryWriter writer) => writer.WriteFields(ScoreChanged, Reason);

    public void Read(BinaryReader reader)
    {
        ScoreChanged = reader.ReadInt32();
        Reason = reader.ReadString();
    }
}
