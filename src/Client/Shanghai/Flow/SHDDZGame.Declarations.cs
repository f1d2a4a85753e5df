using DouDiZhu.Client.SHDDZ;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

// The landlord's three decisions before play: baodao, da and tanda.
public sealed partial class SHDDZGame
{
    /// <summary>To the landlord, an offer. To a farmer, level 0 meanwhile, and then what was declared.</summary>
    public void OnReceiveBaoDao(int tokenID, int baodao, List<List<Card>> listofcardlist, bool intime)
    {
        Log.Trace();
        State.mGameState = ShanghaiState.BAODAO;
        State.BaoDao = baodao;
        if (!CanFollowLandlord())
            return;

        HideChoices();
        if (IsLandlord)
        {
            OfferBaodao(baodao, listofcardlist);
        }
        else if (baodao == 0)
        {
            State.baodaocardlist = [];
            StartClock(Landlord, State.baoDaoTime);
        }
        else
        {
            ShowGroups(listofcardlist);
        }

        State.TouLuo |= baodao == 1 && Landlord == State.startbidSeat && State.gamebid == ShanghaiBid.THREE;
    }

    /// <summary>Asks whether the landlord plays the baodao out. Trusteeship leaves the answer to the clock.</summary>
    public void OnReceivePlayorNot(int tokenID, bool isPlay, bool intime)
    {
        Log.Trace();
        if (!CanFollowLandlord())
            return;

        Log.Info(IsLandlord ? "打是自己]" : "打不是自己]");
        State.mGameState = ShanghaiState.PLAYORNOT;
        HeadOfSeat(Landlord).HideChoice();
        AwaitDa();
    }

    /// <summary>Visible without cards opens the tanda decision; anything else is its result.</summary>
    public void OnReceiveVisibleorNot(int tokenID, bool isVisible, List<Card> listcard, bool intime)
    {
        Log.Trace();
        State.mGameState = ShanghaiState.TANDA;
        if (!CanFollowLandlord())
            return;

        HideChoices();
        State.daOrNot = false;
        if (isVisible && listcard.Count == 0)
            AwaitTanda();
        else
            Clocks.Clear();

        if (tokenID == PlayerAt(OwnSeat)?.TokenID)
        {
            AnswerIfTrusteeship(ShanghaiState.TANDA);
        }
        else if (listcard.Count > 0)
        {
            HeadOfSeat(Landlord).SetShowCard(true);
            GameAction.DisposeTanDaShowCard(Landlord, listcard);
        }
    }

    private static void OfferBaodao(int level, List<List<Card>> groups)
    {
        if (level < 1)
            return;

        Log.Info(level == 1 ? "baodao3" : "baodao4");
        State.currentSeatID = OwnSeat;
        State.baodaocardlist = groups;
        if (level == 1)
            HandSteps.Ask(OperateGroup.BaoDao, DecisionTimer.BaoDao, State.baoDaoTime);
        else
            HandSteps.Ask(OperateGroup.TwoBaoDao, DecisionTimer.TwoBaoDao, State.baoDaoTime);
        AnswerIfTrusteeship(ShanghaiState.BAODAO);
    }

    private static void ShowGroups(List<List<Card>> groups)
    {
        SceneObject?[] slots = groups.Count == 1 ? [View.baoDao0] : [View.baoDao1, View.baoDao2];
        foreach (var (index, slot) in slots.Take(groups.Count).Index())
            GameAction.DisposeBaoDaoCard(index, groups, slot!);
    }

    /// <summary>Only a declared baodao leads here, and that makes the hand a touluo.</summary>
    private static void AwaitDa()
    {
        State.TouLuo = true;
        Await(Landlord, OperateGroup.Da, DecisionTimer.Da, State.playOrNotTime);
    }

    private static void AwaitTanda() => Await(Landlord, OperateGroup.TanDa, DecisionTimer.TanDa, State.visibleTime);
}
