namespace DouDiZhu.Client;

/// <summary>The raffle's current draws.</summary>
public sealed class IndianList
{
    public int code;
    public List<IndianaItemInfo> data = [];

    /// <summary>The server's clock, in seconds.</summary>
    public int time;
    public List<Address> address = [];
}

/// <summary>A won prize that still lacks its address.</summary>
public sealed class Address
{
    public int g_type;
    public int period;
    public string g_img = "";
    public string g_name = "";
}
