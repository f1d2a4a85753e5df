namespace DouDiZhu.Client;

/// <summary>One draw, known by its <see cref="period"/>.</summary>
public sealed class IndianaItemInfo
{
    public const int OnSale = 1;
    public const int Drawing = 2;
    public const int FellThrough = 7;

    public int id;
    public int type;
    public int g_position;
    public string g_name = "";

    /// <summary>Lucky cards for one code.</summary>
    public int g_price;

    /// <summary>The most codes that one purchase may take.</summary>
    public int g_singlemaxcount;

    /// <summary>The codes that must be sold for the draw to take place.</summary>
    public int g_mincount;

    /// <summary>The winning code.</summary>
    public string rewadnum = "";
    public string g_img = "";
    public int status;
    public int period;

    /// <summary>The time of the draw, on the clock of <see cref="IndianList.time"/>.</summary>
    public int kj_time;
    public int? userid;
    public string nickname = "";

    /// <summary>The codes sold so far.</summary>
    public int productCount;
}
