/*
 * Numbers the games and their sub-tabs, whose values also pick pages, toggles and four-player
 * areas.
 */
namespace DouDiZhu.Client;

public enum GameTypeToggle
{
    GameType_Mahjong,
    GameType_SanRenDDZ,
    GameType_SiRenDDZ,
    GameType_All,
}

public enum SanRenDDZPanelType
{
    NewPlayerPanel,
    DayPanel,
    WeekPanel,
}

public enum SiRenDDZPanelType
{
    CumulativePanel,
    PrimaryPanel,
    NormalPanel,
    SeniorPanel,
    MasterPanel,
}
