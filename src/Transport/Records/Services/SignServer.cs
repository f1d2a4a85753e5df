namespace DouDiZhu.Transport;

/// <summary>A user's sign-in as the servers hold it.</summary>
public class SignServer
{
    public long UserID { get; set; }
    public DateTime Recentsing { get; set; }
    public string? Award { get; set; }
    public int State { get; set; }
    public int ContinueDay { get; set; }
}
