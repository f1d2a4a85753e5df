/*
 * Turns touches on the player's hand into raised and lowered cards. OnUpdate passes each touch to
 * Follow, which remembers where the stroke began and calls the move and end delegates that
 * OnCreated bound for the scene's game. A move shades the cards between the start and the finger;
 * the end toggles the shaded ones and has the resulting selection checked. Separately, two quick
 * clicks on the background lower the whole hand.
 */
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

/// <summary>Selects the player's cards: a stroke marks those that it crosses, and its end toggles them.</summary>
public sealed class SelectMgr : Component
{
    private const float DoubleTapSeconds = 0.3f;
    private const float BandBelow = 80;
    private const float BandAbove = 120;

    /// <summary>The object in whose coordinates a touch is compared with the cards.</summary>
    public SceneObject m_RectTransform = null!;

    /// <summary>
    /// True from an accepted press until the stroke ends, is cancelled or loses permission; moves
    /// count only while it is set.
    /// </summary>
    public bool startPosFlag;
    public bool isCanClickCard;
    public Vector2 startFingerPos;
    public Vector2 nowFingerPos;
    public Vector2 endedFingerPos;
    public List<Card> selectCardList = [];

    /// <summary>The play to beat; empty when the player leads.</summary>
    public List<Card> lastCardList = [];

    public Action<Vector2, Vector2>? Action_UpdateMoveHandCard;
    public Action? Action_UpdateEndHandCard;
    public DDZType type;
    public Button? bgBtn;

    private float time;
    private bool mBeginClick;

    public static SelectMgr Instance { get; private set; } = null!;

    /// <summary>
    /// Empties the lists only; raised cards stay up until the hand is lowered.
    /// </summary>
    public void Clear()
    {
        selectCardList.Clear();
        lastCardList.Clear();
    }

    /// <summary>
    /// The first click arms mBeginClick, and a second one lowers the hand. OnUpdate disarms it
    /// after 0.3 seconds, so a later click counts as a first one again.
    /// </summary>
    public void OnbgBtnClick()
    {
        mBeginClick = !mBeginClick;
        time = 0;
        if (mBeginClick)
            return;

        Log.Debug("点击了两次！");
        TableCards.LowerHand();
    }

    protected override void OnCreated()
    {
        Instance = this;
        // The type must be set before this runs, because the handlers are chosen once and do not
        // follow a later change.
        if (type == DDZType.SanRenDDZ)
        {
            Action_UpdateMoveHandCard += Update_Action_UpdateMoveHandCard;
            Action_UpdateEndHandCard += Update_Action_UpdateEndHandCard;
        }
        else if (type == DDZType.SHDDZ)
        {
            Action_UpdateMoveHandCard += Update_Action_SHUpdateMoveHandCard;
            Action_UpdateEndHandCard += Update_Action_SHUpdateEndHandCard;
        }
    }

    protected override void OnDestroyed() => (Action_UpdateMoveHandCard, Action_UpdateEndHandCard) = (null, null);

    protected override void OnUpdate()
    {
        if (mBeginClick && (time += Clock.DeltaTime) > DoubleTapSeconds)
        {
            (mBeginClick, time) = (false, 0);
            Log.Debug("点击了一次！");
        }

        if (Touches.Count == 0)
            return;

        // If permission goes in mid-stroke, the start is forgotten, and further moves shade
        // nothing until a new press.
        if (isCanClickCard)
            Follow(Touches.Phase, m_RectTransform.ToLocal(Touches.Position));
        else
            startPosFlag = false;
    }

    /// <summary>A panel or a button that lies over the hand keeps its touches to itself.</summary>
    private bool IsCovered(Vector2 world) =>
        Touches.HitAt(world) is { } hit && hit != bgBtn?.Owner && !hit.IsWithin(m_RectTransform);

    private void Follow(TouchPhase phase, Vector2 point)
    {
        switch (phase)
        {
            case TouchPhase.Began when !startPosFlag && !IsCovered(Touches.Position):
                (startFingerPos, startPosFlag) = (point, true);
                // Shades at once, so a tap that never moves still selects its card.
                MoveTo(point);
                break;
            case TouchPhase.Moved when startPosFlag:
                MoveTo(point);
                break;
            // Does not test startPosFlag, so the end handler also runs for a press that was
            // refused; it toggles only cards that are shaded.
            case TouchPhase.Ended:
                (endedFingerPos, startPosFlag) = (point, false);
                Action_UpdateEndHandCard?.Invoke();
                startFingerPos = nowFingerPos = Vector2.Zero;
                break;
            case TouchPhase.Cancelled:
                startPosFlag = false;
                // Removing the shade without toggling leaves the selection as it was before the
                // stroke.
                Unmark();
                break;
        }
    }

    private void MoveTo(Vector2 point)
    {
        nowFingerPos = point;
        // Outside the band, from 80 below the hand's y to 120 above it, the shading stays as the
        // last move inside left it.
        if (point.Y > View.selfPoker.Y - BandBelow && point.Y < View.selfPoker.Y + BandAbove)
            Action_UpdateMoveHandCard?.Invoke(startFingerPos, nowFingerPos);
    }

    private static void Update_Action_UpdateMoveHandCard(Vector2 start, Vector2 now)
    {
        // Touching the hand ends trusteeship in the three-player game; the Shanghai handler leaves
        // it alone.
        OwnHead.SetTrusteeship(false);
        Mark(start.X, now.X, leftwardReach: 20, rightwardReach: 10);
    }

    private static void Update_Action_SHUpdateMoveHandCard(Vector2 start, Vector2 now) =>
        Mark(start.X, now.X, leftwardReach: 30, rightwardReach: 30);

    private static void Update_Action_UpdateEndHandCard()
    {
        // Toggling comes first, so that the check sees the finished selection.
        ToggleMarked();
        HandSteps.CheckSelection();
    }

    private static void Update_Action_SHUpdateEndHandCard()
    {
        ToggleMarked();
        SHDDZ.GameAction.DisposeOutCardsLogic();
    }

    // A card's x is its centre, so the strip that the next card leaves uncovered begins 60 units to the left of it.
    private static void Mark(float start, float now, float leftwardReach, float rightwardReach)
    {
        foreach (var card in OwnCards)
        {
            // With reaches of 20 and 10, a card at x 100 is shaded by a tap between 40 and 90. A
            // stroke from 200 to 75 shades it as leftward, and one from 10 to 45 as rightward.
            var x = card.X;
            // No card covers the last one, so its right half counts too: at x 100 it takes taps up
            // to 150.
            var leftward = start > x - 50 && now < (card == OwnCards[^1] ? x + 50 : x - leftwardReach);
            var rightward = start < x - rightwardReach && now > x - 60;
            // Sets the shade on or off for the whole hand at each move, so drawing the finger back
            // releases cards it had passed.
            card.Get<CardSprite>().OnPointClickDown(leftward || rightward);
        }
    }

    private static void ToggleMarked()
    {
        OwnCards.ForEach(card => card.Get<CardSprite>().OnPointClickUp());
        Unmark();
    }

    private static void Unmark() => OwnCards.ForEach(card => card.Get<CardSprite>().SetSelectBG(false));
}

/// <summary>The game that a table scene is made for.</summary>
public enum DDZType
{
    SanRenDDZ,
    SHDDZ,
}
