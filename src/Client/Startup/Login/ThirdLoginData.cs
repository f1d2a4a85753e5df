// SHELL
namespace DouDiZhu.Client;

public sealed class ThirdLoginData
{
    public string? token;
    public string? userID;
    public string? time;
}
