/*
 * Holds the numbers and switches that configure a match; a new one has zeros, no notice and
 * AllowSameIP off, and nothing here checks a range.
 */
namespace DouDiZhu.Transport;

/// <summary>The settings of a match.</summary>
public class MatchInfo
{
    public int AssignTrigger { get; set; }
    public int AssignInterval { get; set; }
    public int MaxMatchRounds { get; set; }
    public int MaxTableRounds { get; set; }
    public int MaxEscapeRounds { get; set; }
    public bool AllowSameIP { get; set; }
    public int ItemType { get; set; }
    public int NeedScore { get; set; }
    public string? Notice { get; set; }
}
