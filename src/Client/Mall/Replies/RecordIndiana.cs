namespace DouDiZhu.Client;

/// <summary>The draws in which the player has taken part.</summary>
public sealed class RecordIndiana
{
    public int code;
    public List<IndianaInfo> data = [];
}

/// <summary>Unlike in <see cref="IndianaItemInfo"/>, the times and the status are texts to show.</summary>
public sealed class IndianaInfo
{
    public int period;
    public string g_img = "";
    public string g_name = "";
    public string kj_time = "";
    public string rewadnum = "";
    public string status = "";
    public string productLastTime = "";

    /// <summary>The lucky cards that the player has put in.</summary>
    public int productVscoreCount;
    public int g_type;
    public int kj_strtotime;
}
