/*
 * Sends the player's decisions to the server through Sender, mostly by passing the button's
 * argument on. Playing and hinting also touch the hand: DisposeTip raises cards through
 * CardSprite.OnUp, which fills Selection.selectCardList, and OnClickGameCardList later sends that
 * list and empties it.
 */
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

// A button only sends its choice. The table changes when the server announces it.
public sealed partial class OperateLayer
{
    public void OnClickShowCards()
    {
        Log.Info("OperateLayer.OnClickShowCards");
        if (Hand.isAlreadyClickShowCard)
            return;

        // Set before sending, so a second click sends nothing.
        Hand.isAlreadyClickShowCard = true;
        Sender.SendShowCards(type: 1, multiple: 2, showtime: 0, OwnID, []);
    }

    public void OnClickCallLandLord(bool isCall)
    {
        Log.Info("OperateLayer.OnClickCallLandLord");
        Sender.SendCallLandLord(isCall, 1, OwnID);
    }

    public void OnClickGrabLandLord(bool isGrab)
    {
        Log.Info("OperateLayer.OnClickGrabLandLord");
        Sender.SendGrabLandLord(isGrab, 1, OwnID);
    }

    public void OnClickDouble(bool isDouble)
    {
        Log.Info("OperateLayer.OnClickDouble" + isDouble);
        Sender.SendDouble(isDouble, 1, OwnID);
        Log.Info("OperateLayer.OnClickDouble2" + isDouble);
    }

    /// <param name="isOut">Play the selection, rather than pass.</param>
    public void OnClickGameCardList(bool isOut)
    {
        Log.Info("OperateLayer.OnClickGameCardList");
        // A pass is sent as a play without cards: lowering the hand empties the selection that the
        // next line copies.
        if (!isOut)
            TableCards.LowerHand();
        // The spread makes a new list, because ClearSelection empties the original right
        // afterwards.
        Sender.SendGameCardList([.. Selection.selectCardList], true);
        TableCards.ClearSelection();
    }

    public void OnClickTip() => DisposeTip();

    public void DisposeTip()
    {
        // Starts from a hand that lies flat, so the hint replaces the old selection and the Select
        // test below can tell which cards it has already raised.
        TableCards.LowerHand();
        Log.Info("GameEntry.Instance.gameMgr.Hint_Count" + Hand.Hint_Count);
        Log.Info("GameEntry.Instance.gameMgr.HintCardlist" + Hand.HintCardlist.Count);
        if (Hand.NextHint() is not { } hint)
            return;

        // With two decks a hint can name a card twice, and must then raise both.
        var held = OwnCards.ConvertAll(card => card.Get<CardSprite>());
        // For a hint with the same card twice, the first pass raises one copy; the second skips
        // it, as Select is now true, and finds its twin. A card that the hand lacks is passed
        // over.
        foreach (var card in hint)
            held.Find(sprite => !sprite.Select && Card.IsSame(sprite.Poker, card))?.OnUp();
        ShowBtn(OperateGroup.Play);
    }

    public void OnClickGameBid(int bid)
    {
        Log.Info("OperateLayer.OnClickBid");
        // The number is cast unchecked, so each button has to pass a value that ShanghaiBid
        // defines.
        Sender.SendGameBid((ShanghaiBid)bid, true);
    }

    public void OnClickTanDa(bool isTanda)
    {
        Log.Info("OperateLayer.OnClickTanDa");
        Sender.SendTanDa(isTanda, [], true);
    }

    public void OnClcikBaodao(int baodao)
    {
        Log.Info("OperateLayer.OnClcikBaodao");
        // Choosing 0 in the Shanghai game also drops the cards kept in baodaocardlist; other
        // choices leave them.
        if (baodao == 0 && Hand is SHDDZMgr shanghai)
            shanghai.baodaocardlist = [];
        Sender.SendBaodao(baodao, [], true);
    }

    public void onClickDa(bool isDa)
    {
        Log.Info("OperateLayer.onClickDa");
        Sender.SendDa(isDa, true);
    }
}
