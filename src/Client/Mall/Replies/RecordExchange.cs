namespace DouDiZhu.Client;

/// <summary>The player's exchange log.</summary>
public sealed class RecordExchange
{
    public int code;
    public List<ExchangeInfo> data = [];
    public string message = "";
}

public sealed class ExchangeInfo
{
    public string ProductImage = "";
    public string ProductName = "";
    public int ProductExchangeValue;
    public string time = "";

    /// <summary>One of the <see cref="DeliveryStates"/>.</summary>
    public int status;
}
