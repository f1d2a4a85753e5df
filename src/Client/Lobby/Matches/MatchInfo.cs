namespace DouDiZhu.Client.Hall;

/// <summary>The slots of all three tiers, and the server's time in Unix seconds.</summary>
public sealed class MatchInfo
{
    public List<MatchRoomInfo>? primary, mid, high;
    public string? primaryNotice, midNotice, highNotice;
    public int nowtime;
    public string? primaryTax, midTax, highTax;

    public List<MatchRoomInfo>? SlotsOf(int tier) => tier switch
    {
        0 => primary,
        1 => mid,
        2 => high,
        _ => null,
    };
}
