/*
 * Carries a single unsigned counter, which is the whole content of the record.
 */
namespace DouDiZhu.Transport;

public class UserStateInfo : IData
{
    public uint ChangePwdCount { get; set; }

    public void Write(BinaryWriter writer) => writer.WriteFields(ChangePwdCount);

    public void Read(BinaryReader reader) => ChangePwdCount = reader.ReadUInt32();
}
