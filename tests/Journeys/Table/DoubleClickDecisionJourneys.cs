using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys;

/// <summary>
/// The decision groups share their places. A double click on one that ends its question lands its second press on
/// the next group's button, which has just appeared there: that press is not the player's decision, a later one is.
/// </summary>
public sealed class DoubleClickDecisionJourneys
{
    /// <summary>From the first release to the second press: the second press comes 200 ms after the first.</summary>
    private const float SecondPressGap = 0.13f;

    [Theory]
    [InlineData("call", OperateGroup.CallLandLord, "叫地主", OperateGroup.Double, "加倍")]
    [InlineData("grab", OperateGroup.GrabLandLord, "抢地主", OperateGroup.Double, "加倍")]
    [InlineData("bid", OperateGroup.Bid, "二档", OperateGroup.BaoDao, "报到")]
    [InlineData("baodao", OperateGroup.BaoDao, "报到", OperateGroup.Da, "打")]
    [InlineData("da", OperateGroup.Da, "打", OperateGroup.TanDa, "摊打")]
    public void The_second_press_of_a_double_click_does_not_answer_the_next_question(
        string road, OperateGroup first, string caption, OperateGroup next, string nextCaption) => Journey.Run(game =>
    {
        var table = Sit(game, road);
        if (road is "grab")
            table.Decide(OperateGroup.CallLandLord, "叫地主");
        if (road is "baodao" or "da")
            table.Decide(OperateGroup.Bid, "一档");
        if (road is "da")
            table.Decide(OperateGroup.BaoDao, "报到");
        table.UntilAsked(first);
        game.Wait(1);
        var spot = Player.Reach(game.FindControl(caption)!)!.Value;
        var hidden = SceneObject.FindAll<Button>(includeInactive: true)
            .First(button => button.Owner.GetInTree<Label>(includeInactive: true).Exists(label => label.Text == nextCaption)
                && button.Owner.IsWithin(GroupOf(next)!)).Owner;
        Assert.True(hidden.WorldBounds.Contains(spot), "the next button lies under the first");

        game.DoubleClick(caption, SecondPressGap);
        table.Until(() => table.Asked == next);
        game.Wait(0.5f);
        Assert.Equal(next, table.Asked);
        Assert.False(HasDeclared(table, next));

        // A press half a second later is the player's.
        table.Answer(nextCaption);
        Assert.True(HasDeclared(table, next));
    });

    private static TableDriver Sit(Game game, string road) => road switch
    {
        // The others have passed, so the player's call is the last word.
        "call" => TableDriver.Sit(game, GameIndex.SanRenDDZ, 80_000, new FixedDeal("x KKKK JJJ TTT 34567 9")
        {
            FirstSeat = 1,
            Scripts = { [1] = SeatScript.Passive, [2] = SeatScript.Passive },
        }),

        // The caller has the last chance to grab back.
        "grab" => TableDriver.Sit(game, GameIndex.SanRenDDZ, 80_000, new FixedDeal("x KKKK JJJ TTT 34567 9")
        {
            FirstSeat = 0,
            Scripts = { [1] = SeatScript.Passive with { Grabs = true }, [2] = SeatScript.Passive },
        }),

        // The player bids last.
        _ => ShanghaiTable.Declining(TableDriver.Sit(game, GameIndex.ShanghaiDDZ, 80_000,
            ShanghaiTable.Deal(0, "xxXX 33 44 55 66 77 88 99 TT JJ KK Q") with { FirstSeat = 1 })),
    };

    /// <summary>Whether the server has taken the player's yes to the question.</summary>
    private static bool HasDeclared(TableDriver table, OperateGroup decision) => decision switch
    {
        OperateGroup.Double => ((ThreePlayerHand)table.Server).HasDoubled(OwnSeat),
        OperateGroup.BaoDao => ((ShanghaiHand)table.Server).Baodao > 0,
        OperateGroup.Da => ((ShanghaiHand)table.Server).Phase != Cards.SHDDZ.GameState.PLAYORNOT,
        _ => ((ShanghaiHand)table.Server).Tanda,
    };

    private static SceneObject? GroupOf(OperateGroup group) => group switch
    {
        OperateGroup.Double => Buttons.doubleCanvasGroup,
        OperateGroup.BaoDao => Buttons.BaoDaoCanvasGroup,
        OperateGroup.Da => Buttons.DaCanvasGroup,
        _ => Buttons.TanDaCanvasGroup,
    };
}
