namespace DouDiZhu.Transport;

/// <summary>An item a user owns; unused while its time of use is the minimum date.</summary>
public class ItemInfo : IData
{
    public int ID { get; set; }
    public int Type { get; set; }
    public DateTime Creatime { get; set; } = TransportHost.Now();
    public DateTime UsedTime { get; set; }

    public void Write(BinaryWriter writer) => writer.WriteFields(ID, Type, Creatime, UsedTime);

    public void Read(BinaryReader reader)
    {
        ID = reader.ReadInt32();
        Type = reader.ReadInt32();
        Creatime = reader.ReadDate();
        UsedTime = reader.ReadDate();
    }
}
