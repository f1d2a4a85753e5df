/*
 * Holds one mail as plain values: award, addressee and texts are stored uninterpreted, and state
 * and readState are separate numbers that nothing here links together.
 */
namespace DouDiZhu.Transport;

/// <summary>A mail as the servers hold it.</summary>
public class MailServersInfo
{
    public int indexID { get; set; }
    public long userID { get; set; }
    public string? title { get; set; }
    public DateTime dateTime { get; set; }
    public string? PicUrl { get; set; }
    public string? mailstr { get; set; }
    public string? award { get; set; }
    public int state { get; set; }
    public int readState { get; set; }
    public string? btnUrl { get; set; }
    public string? addReason { get; set; }
}
