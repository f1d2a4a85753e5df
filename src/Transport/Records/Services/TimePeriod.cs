/*
 * Carries a span of time that starts now and lasts about a day unless set; nothing here makes From
 * come before To.
 */
namespace DouDiZhu.Transport;

public class TimePeriod : IData
{
    public DateTime From { get; set; } = TransportHost.Now();
    public DateTime To { get; set; } = TransportHost.Now().AddDays(1);

    public virtual void Write(BinaryWriter writer) => writer.WriteFields(From, To);

    public virtual void Read(BinaryReader reader)
    {
        From = reader.ReadDate();
        To = reader.ReadDate();
    }

    public override string ToString() => FormattableString.Invariant($"{From}-{To}");
}
