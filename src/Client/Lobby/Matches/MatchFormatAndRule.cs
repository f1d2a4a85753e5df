namespace DouDiZhu.Client;

/// <summary>The texts of the three tiers, in which "#" breaks the line.</summary>
public sealed class MatchFormatAndRule
{
    public string? ddzLowFormat, ddzLowRule, ddzMidFormat, ddzMidRule, ddzHighFormat, ddzHighRule;

    public (string? Format, string? Rule) Of(int tier) => tier switch
    {
        0 => (ddzLowFormat, ddzLowRule),
        1 => (ddzMidFormat, ddzMidRule),
        _ => (ddzHighFormat, ddzHighRule),
    };
}
