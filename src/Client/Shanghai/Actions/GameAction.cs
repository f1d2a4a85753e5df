/*
 * Turns the state of a hand into what the table shows: the multiplier and its breakdown, the
 * effect of a play, the warning about a short hand, and whether the play button is lit. The
 * methods are static and work on shared state: SHDDZMgr.Current, the selection, the buttons and
 * the view. They judge by that state as it stands, so a message handler has to update it before
 * calling them.
 */
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client.SHDDZ;

/// <summary>The Shanghai game's table actions, and the answers that the client gives by itself.</summary>
public static partial class GameAction
{
    /// <summary>A seat with this many cards or fewer gives its count away.</summary>
    private const int WarningCount = 9;

    /// <summary>The first that fits a play is its effect.</summary>
    private static readonly (Func<List<Card>, bool> Fits, Action Show)[] PlayEffects =
    [
        (play => SHDDZLogic.IsFeiJi(play) || SHDDZLogic.IsFeiJiDaPao(play), () => Effects.PlayFeiJiAni()),
        (SHDDZLogic.IsJieMeiDui, () => Effects.PlayLianDuiAni()),
        (SHDDZLogic.IsShunZi, () => Effects.PlayShunZiAni()),
        (SHDDZLogic.IsRocket, () => Effects.PlayHuoJianAni()),
        (SHDDZLogic.IsBomb, Explode),
    ];

    private static SHDDZMgr State => SHDDZMgr.Current;

    public static void Clear()
    {
        HandSteps.ResetTable();
        State.Init();
    }

    public static void ReSet() { }

    public static void DisposeSetDiPai(List<Card> dipai) => State.diPai = dipai;

    /// <summary>Greys the play button unless the selection may be played.</summary>
    public static void DisposeOutCardsLogic()
    {
        var selection = Selection.selectCardList;
        // Sorts the shared selection itself, not a copy, and does so before the early return, so
        // the order changes whichever buttons are up.
        selection.Sort(Card.Compare);
        if (Buttons.Shown != OperateGroup.Play)
            return;

        Buttons.ShowPlayButtons(
            SHDDZLogic.CanPlayBomb(selection, State.Bombcanplay)
            && SHDDZLogic.IsBigger(selection, Selection.lastCardList)
            && !SHDDZLogic.containPartbaodaocard(selection, State.baodaocardlist, Log.Info));
    }

    public static void ShowRatio(int ratio)
    {
        View.ShowRatio(ratio);
        // Appended to the text already there, so it must follow View.ShowRatio and run once per
        // call.
        View.tableRatio.Text += "倍";
    }

    /// <summary>Shows the multiplier, the names of the declarations, and a line of detail for each factor.</summary>
    public static void DisposeSetGameState(
        ShanghaiBid bid, bool Toulou, bool Mingwang, int baodao, bool daOrNot, bool Tanda, bool Huangfan,
        RoomType roomtype)
    {
        // A result of zero or less leaves the multiplier on the table as it was.
        if (SHDDZLogic.Beishu(bid, Toulou, Mingwang, baodao, daOrNot, Tanda, Huangfan, roomtype) is > 0 and var ratio)
            ShowRatio(ratio);

        var bidLine = bid switch
        {
            ShanghaiBid.THREE => "三档x3\n",
            ShanghaiBid.TWO => "二档x2\n",
            _ => "",
        };
        (bool Holds, string Name, string Detail)[] factors = IsMatch
            ? [(true, "", bidLine)]
            :
            [
                (Huangfan, "荒番 ", "荒番x2\n"),
                (Toulou, "头撂 ", "头撂x4\n"),
                (!Toulou, "", bidLine),
                (Mingwang, "明王 ", "明王x2\n"),
                (baodao == 2, "双报到 ", daOrNot ? "" : "双报到x4\n"),
                (baodao == 1, "报到 ", daOrNot ? "" : "报到x2\n"),
                (Tanda, "摊打", "摊打x2\n"),
            ];
        // Toulou takes the place of the bid line. With Toulou, a bid of THREE, baodao 1 and
        // daOrNot false, the details are 头撂x4 and 报到x2, without 三档x3. With daOrNot true the name
        // 报到 stays but its detail goes. A match shows only the bid line and no names.
        var holding = Array.FindAll(factors, factor => factor.Holds);
        View.gameName.Text = string.Concat(holding.Select(factor => factor.Name));
        View.ratioDetail?.Text = string.Concat(holding.Select(factor => factor.Detail));
    }

    public static void DisposeGameCardListAni(List<Card> listCard)
    {
        listCard.Sort(Card.Compare);
        // When no effect fits, Find returns a default tuple whose Show is null, and nothing plays.
        Array.Find(PlayEffects, effect => effect.Fits(listCard)).Show?.Invoke();
    }

    public static void DisposeBaoJingAni(int locPos)
    {
        if (View.handsCards[locPos].Count <= WarningCount)
            HandSteps.ShowLastCards(locPos);
    }

    private static void Explode()
    {
        Effects.PlayBombAni();
        AudioMgrEx.PlayBomb();
    }
}
