namespace DouDiZhu.Transport;

/// <summary>What a server keeps of one player during a three-player hand.</summary>
public class PlayerHelperInfo
{
    public int seatId = -1;
    public int Score;
    public int ratioShowCards = 1;
    public int callStatus;
    public bool IsGrabLord;
    public bool hasConfirmShowCards;
    public bool IsCallDouble;
    public bool hasSentDouble;
}
