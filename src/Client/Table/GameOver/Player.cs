/*
 * Fills one result row from a seat's statistics. GameOverBase calls Init for each row and passes
 * in what concerns the whole hand: whether the landlord won, whether a baodao was lost and whether
 * anyone escaped. Init sets marks and texts, and takes the multiplier from the rule of the running
 * game.
 */
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client.DDZ;

/// <summary>One seat's row on the result panel.</summary>
public sealed class Player : Component
{
    /// <summary>A win this close to all that the winner had counts as capped.</summary>
    private const int CapMargin = 9;

    /// <summary>
    /// A player left with less than this after the hand gets the bankruptcy mark; 3 is still
    /// enough.
    /// </summary>
    private const int LeastSolventScore = 3;

    private static readonly Color OwnColor = Color.Parse("yellow");

    public SceneObject isSelfTip = null!;
    public SceneObject escapeTip = null!;
    public SceneObject landLordLogo = null!;
    public SceneObject fengDingLogo = null!;
    public SceneObject doubleTip = null!;
    public SceneObject bankRuptcy = null!;
    public Label nickName = null!;
    public Label baseScore = null!;
    public Label score = null!;
    public Label ratio = null!;
    public int _index;

    public void Init(GameStatistic data, int index, bool isbaopdaoAndlandlordlose, bool islandlordvictory, bool isEscape)
    {
        // GameOverBase leaves the room when an entry lacks its player, so a row is filled only
        // with one present.
        var player = data.Player!;
        var isLandlord = player.SeatID == Desk.landLordSeatID;
        var hasEscaped = data.GameResult == GameResult.Escape;
        _index = index;

        landLordLogo.Active = isLandlord;
        escapeTip.Active = hasEscaped;
        // The doubling is read from the head at the table, so the heads must not be cleared before
        // this; a head without the mark counts as not doubled.
        doubleTip.Active = HeadOfSeat(player.SeatID).isDouble is { Active: true };
        isSelfTip.Active = true;
        ShowScoreMarks(player.Score, data.ScoreChanged);

        nickName.Text = !IsMatch ? player.NickName : isLandlord ? "地主" : "农民";
        // A gain of 50 shows as +50, a loss as -50, and zero as +0.
        score.Text = isbaopdaoAndlandlordlose ? "+0" : $"{data.ScoreChanged:+0;-0}";
        baseScore.Text = $"{Desk.baseScore}";
        // One escape in the hand hides the multiplier in each row, ahead of the other cases.
        ratio.Text = isEscape ? "--"
            : isbaopdaoAndlandlordlose ? "0"
            : $"{(IsShanghai ? ShanghaiRatio(isLandlord, hasEscaped, islandlordvictory) : Ratio(isLandlord, hasEscaped))}";
        nickName.Color = score.Color = baseScore.Color = ratio.Color = player.SeatID == OwnSeat ? OwnColor : Color.White;
    }

    /// <summary>
    /// With a table ratio of 6 the landlord gets 12, an escaped farmer 18 and another farmer 6.
    /// </summary>
    private static int Ratio(bool isLandlord, bool hasEscaped) => Desk.ratio * (isLandlord ? 2 : hasEscaped ? 3 : 1);

    private static int ShanghaiRatio(bool isLandlord, bool hasEscaped, bool landlordWon)
    {
        if (hasEscaped && !isLandlord)
            return 5 * Desk.ratio;

        // With TouLuo and no landlord win, a ratio of 8 becomes 8 / 4 * 3 = 6 per farmer, and 18
        // for the landlord against three.
        var perFarmer = Hand is SHDDZMgr { TouLuo: true } && !landlordWon ? Desk.ratio / 4 * 3 : Desk.ratio;
        return isLandlord ? 3 * perFarmer : perFarmer;
    }

    // The Shanghai game reports a player's score as it is after the hand, the three-player game as it was before.
    private void ShowScoreMarks(long reported, long change)
    {
        var before = IsShanghai ? reported - change : reported;
        // From 100 before the hand, a win of 91 is marked in both games, but 110 only in the
        // Shanghai game. The test for at least 1 keeps losses and draws of low scores out.
        fengDingLogo.Active = change >= 1 && change >= before - CapMargin && (IsShanghai || change <= before + CapMargin);
        bankRuptcy.Active = before + change < LeastSolventScore;
    }
}
