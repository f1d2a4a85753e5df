/*
 * Carries the top notice together with the list of repeated ones.
 */
namespace DouDiZhu.Transport;

/// <summary>The top notice and the repeated ones.</summary>
public class Notice : IData
{
    public string TopNotice { get; set; } = "";
    public List<CircleNotice> CircleNoticeList { get; set; } = [];

    public virtual void Write(BinaryWriter writer) => writer.WriteFields(TopNotice, CircleNoticeList);

    public virtual void Read(BinaryReader reader)
    {
        TopNotice = reader.ReadString();
        // The notices read are added behind those the list already holds.
        CircleNoticeList.AddRange(reader.ReadList<CircleNotice>());
    }
}
