namespace DouDiZhu.Client;

/// <summary>What an HTTP login answers: the three texts that the lobby takes in place of a password.</summary>
public sealed class ThirdLoginData
{
    public LoginType loginType { get; set; }
    public string token { get; set; } = "";
    public string userID { get; set; } = "";
    public string time { get; set; } = "";
}
