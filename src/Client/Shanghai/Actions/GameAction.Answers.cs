using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client.SHDDZ;

// The answers of the clock and of trusteeship. Like a button, they only send.
public static partial class GameAction
{
    /// <summary>The decision that the player faces, if any.</summary>
    private static ShanghaiState? OpenDecision => Buttons.Shown switch
    {
        OperateGroup.Bid => ShanghaiState.BID,
        OperateGroup.BaoDao or OperateGroup.TwoBaoDao => ShanghaiState.BAODAO,
        OperateGroup.Da => ShanghaiState.PLAYORNOT,
        OperateGroup.TanDa => ShanghaiState.TANDA,
        OperateGroup.Play => ShanghaiState.STARTTOPLAY,
        _ => null,
    };

    /// <summary>Declines the open decision. A play is left to the server, which makes one for the player.</summary>
    public static void DisposeTimerOutEvent()
    {
        if (OpenDecision == ShanghaiState.STARTTOPLAY)
            State.isTimeOut = true;
        else
            Answer();
    }

    /// <summary>Answers for the player a second from now, if the decision is still open then.</summary>
    /// <param name="isFirstRobot">The button was just pressed: answer whatever is being asked.</param>
    public static void DisposeRobotSelect(ShanghaiState gameState, bool isFirstRobot)
    {
        var decision = isFirstRobot ? OpenDecision ?? gameState : gameState;
        After(HandSteps.RobotSeconds, () =>
        {
            if (OpenDecision == decision)
                Answer();
        });
    }

    private static void Answer()
    {
        switch (OpenDecision)
        {
            case ShanghaiState.BID:
                Sender.SendGameBid(ShanghaiBid.PASS, true);
                break;
            case ShanghaiState.BAODAO:
                Sender.SendBaodao(0, [], true);
                break;
            case ShanghaiState.PLAYORNOT:
                Sender.SendDa(false, true);
                break;
            case ShanghaiState.TANDA:
                Sender.SendTanDa(false, [], true);
                break;
            case ShanghaiState.STARTTOPLAY:
                var hint = State.NextHint();
                if (hint is null)
                    TableCards.LowerHand();
                Sender.SendGameCardList(hint ?? [], true);
                break;
        }
    }
}
