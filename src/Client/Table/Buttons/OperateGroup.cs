namespace DouDiZhu.Client;

/// <summary>The player's groups of buttons, one for each kind of decision.</summary>
public enum OperateGroup
{
    None = 0,
    ShowCards = 1,
    CallLandLord = 2,
    Play = 3,
    GameOver = 4,
    GrabLandLord = 5,
    Double = 6,
    Bid = 11,
    TanDa = 12,
    BaoDao = 13,
    TwoBaoDao = 14,
    Da = 15,
}

/// <summary>The button of a group that is greyed out.</summary>
public enum GreyButton
{
    None,
    Double,
    Play,
}
