namespace DouDiZhu.Transport;

/// <summary>What the lobby connection is opened with; it never travels.</summary>
public class LoginInfo
{
    public string Server { get; set; } = "";
    public string Name { get; set; } = "";
    public string Password { get; set; } = "";
    public string UserIDstr { get; set; } = "";
    public string TimeStr { get; set; } = "";
    public string VersionStr { get; set; } = "";
    public string TokenStr { get; set; } = "";
    public enLoginType LoginType { get; set; } = enLoginType.enLoginType_Normal;
}
