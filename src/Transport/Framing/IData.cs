namespace DouDiZhu.Transport;

/// <summary>A record with a wire form: its fields in one fixed order, with no tags and no length.</summary>
public interface IData
{
    void Write(BinaryWriter writer);

    void Read(BinaryReader reader);
}
