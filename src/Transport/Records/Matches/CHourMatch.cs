/*
 * Holds one hourly match with the player's own sign-up state; the times are kept as text and are
 * neither parsed nor compared here.
 */
namespace DouDiZhu.Transport;

/// <summary>An hourly match as offered for sign-up.</summary>
public class CHourMatch(string startTime, string endTime, int signCount, int signCost, bool isSignUp)
{
    public string StartTime { get; set; } = startTime;
    public string EndTime { get; set; } = endTime;
    public int SignCount { get; set; } = signCount;
    public int SignCost { get; set; } = signCost;
    public bool IsSignUp { get; set; } = isSignUp;
}
