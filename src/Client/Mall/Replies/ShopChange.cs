namespace DouDiZhu.Client;

/// <summary>The reply to an exchange, with the balances after it.</summary>
public sealed class ShopChange
{
    public int code;
    public ShopUserInfo? data;
    public string message = "";
}

public sealed class ShopUserInfo
{
    public int score;
    public int vscore;
}
