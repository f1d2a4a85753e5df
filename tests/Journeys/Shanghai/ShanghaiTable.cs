using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys;

/// <summary>What the Shanghai journeys share: a driver that knows the decisions, and deals that lead to them.</summary>
public static class ShanghaiTable
{
    // With this bottom the plain hand is offered no baodao, and the other one of level 1.
    public const string PlainHand = "33 44 55 66 77 88 99 TT JJ QQ KK AA 2";
    public const string SevenJacks = "JJJJJJJ 33 44 55 66 77 88 99 QQ KK";
    public const string PlainBottom = "3456789T";

    public static SHDDZMgr State => SHDDZMgr.Current;

    /// <summary>Takes a seat with a driver that declines everything and plays the hints.</summary>
    public static TableDriver Sit(Game game, params FixedDeal[] deals) =>
        Declining(TableDriver.Sit(game, GameIndex.ShanghaiDDZ, 80_000, deals));

    public static TableDriver Declining(TableDriver table)
    {
        table.Answers[OperateGroup.Bid] = "不叫";
        table.Answers[OperateGroup.BaoDao] = table.Answers[OperateGroup.TwoBaoDao] = "不报";
        table.Answers[OperateGroup.Da] = "不打";
        table.Answers[OperateGroup.TanDa] = "不摊打";
        return table;
    }

    /// <summary>Gives one seat the cards and the script. The other computer players pass whenever they may.</summary>
    public static FixedDeal Deal(int seat, string cards, SeatScript? script = null) =>
        new([.. Enumerable.Range(0, 4).Select(other => other == seat ? cards : "")])
        {
            Bottom = PlainBottom,
            Scripts = Enumerable.Range(0, 4)
                .ToDictionary(other => other, other => (other == seat ? script : null) ?? SeatScript.Passive),
        };

    /// <summary>The multiplier, the declarations' names and the detail, as the table shows them.</summary>
    public static (string, string, string) Factors() =>
        (View.tableRatio.Text, View.gameName.Text, View.ratioDetail!.Text);

    /// <summary>Waits for the decision and gives this answer.</summary>
    public static void Decide(this TableDriver table, OperateGroup decision, string caption)
    {
        table.UntilAsked(decision);
        table.Answer(caption);
    }

    /// <summary>Whether the play button is open to these cards.</summary>
    public static bool MayPlay(this TableDriver table, string cards)
    {
        table.Select(cards);
        return !Buttons.BtnNotCanGameCardList.Active;
    }
}
