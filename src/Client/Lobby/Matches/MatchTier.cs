namespace DouDiZhu.Client;

/// <summary>What the match panels show of a tier whatever the server says.</summary>
public sealed record MatchTier(string TitlePath, string FeeLabel)
{
    public static readonly MatchTier[] All =
    [
        new(ResDefine.MATCH_TITLE_100_IMG, "1000积分"),
        new(ResDefine.MATCH_TITLE_1000_IMG, "10000积分"),
        new(ResDefine.MATCH_TITLE_10000_IMG, "100000积分"),
    ];

    public Sprite? Title => ResourceIO.GetSprite(TitlePath);

    public static MatchTier? At(int tier) => All.ElementAtOrDefault(tier);
}
