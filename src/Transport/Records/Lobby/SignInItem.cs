namespace DouDiZhu.Transport;

/// <summary>One day of the daily sign-in.</summary>
public class SignInItem : IData
{
    public int day { get; set; }
    public string? award { get; set; }
    public int state { get; set; }

    public void Write(BinaryWriter writer) => writer.WriteFields(day, award, state);

    public void Read(BinaryReader reader)
    {
        day = reader.ReadInt32();
        award = reader.ReadString();
        state = reader.ReadInt32();
    }
}
