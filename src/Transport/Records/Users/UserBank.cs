/*
 * Carries a user's bank score, password and due date. Read relies on the field order of Write, so
 * the two must change together.
 */
namespace DouDiZhu.Transport;

public class UserBank : IData
{
    public int BankScore { get; set; }
    public string BankPassword { get; set; } = "";
    public DateTime DueDate { get; set; }

    public virtual void Write(BinaryWriter writer) => writer.WriteFields(BankScore, BankPassword, DueDate);

    public virtual void Read(BinaryReader reader)
    {
        BankScore = reader.ReadInt32();
        BankPassword = reader.ReadString();
        DueDate = reader.ReadDate();
    }
}
