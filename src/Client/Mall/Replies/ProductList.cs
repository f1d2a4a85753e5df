namespace DouDiZhu.Client;

public sealed class ProductList
{
    public int code;
    public List<ProductItemInfo> data = [];
    public string message = "";
}

public sealed class ProductItemInfo
{
    /// <summary>The <see cref="ProductType"/> of what needs no postal address.</summary>
    public const int Virtual = 2;

    public string ProductImage = "";
    public string ProductName = "";
    public int ProductType;

    /// <summary>The price in lucky cards.</summary>
    public int ProductExchangeValue;
    public int id;
}
