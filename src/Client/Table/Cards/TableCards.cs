using static DouDiZhu.Client.CardExtensions;
using static DouDiZhu.Client.DDZConfig;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

/// <summary>Moves card objects between the pool, the hands and the play areas. Seats are local positions.</summary>
public static class TableCards
{
    private const int LongestShortPlay = 10;
    private const int CardsPerOpenRow = 10;

    /// <summary>A play is spaced as if it were drawn at this scale, whatever its own is.</summary>
    private const float PlaySpacingScale = 0.6f;

    /// <summary>Takes an object from the pool and shows a card on it, in the middle of the parent.</summary>
    public static SceneObject Take(Card card, CharacterType owner, SceneObject parent, Vector2 scale)
    {
        var taken = CardsPool.Create();
        taken.SetParent(parent);
        (taken.Position, taken.Rotation, taken.Scale, taken.Active) = (Vector2.Zero, 0, scale, true);
        taken.Get<CardSprite>().Show(card, owner);
        return taken;
    }

    /// <summary>Gives the objects back to the pool and empties their list.</summary>
    public static void Return(List<SceneObject> cards)
    {
        for (var i = cards.Count - 1; i >= 0; i--)
            CardsPool.Destroy(cards[i]);
        cards.Clear();
    }

    /// <summary>Gives another seat one hidden object per card, so that its list counts the cards it holds.</summary>
    public static void AddHidden(int localPos, List<Card> cards) => View.handsCards[localPos].AddRange(
        cards.Select(card => Take(card, CharacterType.Library, View.center, Vector2.One)));

    /// <summary>Adds to the player's hand without laying it out.</summary>
    public static void AddOwn(List<Card> cards, Vector2 scale) => OwnCards.AddRange(TakeOwn(cards, scale));

    /// <summary>Deals the player's cards one by one, and holds the game's messages back until the last has landed.</summary>
    public static void Deal(List<Card> cards, float interval, Vector2 scale, Action layOutHand)
    {
        var process = GameEntry.Instance.gameProcess;
        process?.Lock();
        for (var localPos = 0; localPos < Desk.seatCount; localPos++)
        {
            Return(View.handsCards[localPos]);
            Hand.startHandCards[localPos] = cards;
            if (localPos > 0)
                AddHidden(localPos, cards);
        }

        var dealing = Tween.Sequence();
        foreach (var (index, card) in TakeOwn(cards, scale).Index())
        {
            card.Active = false;
            dealing.InsertCall(index * interval, () =>
            {
                OwnCards.Add(card);
                card.Active = true;
                layOutHand();
                if (OwnCards.Count == cards.Count)
                    process?.UnLock();
            });
        }
    }

    /// <summary>Sorts the bottom cards into the player's hand, where they stand raised.</summary>
    public static void TakeBottomCards(List<Card> dipai, Vector2 scale, float spacing, int firstSlot)
    {
        LowerHand();
        AddOwn(dipai, scale);
        var cards = AddToStartHand(0, dipai);
        cards = Hand.startHandCards[0] = CardRules.SortCards(cards, SortSolution.sortByPoint);
        LayOutHand(spacing, firstSlot);
        foreach (var (cardObject, card) in OwnCards.Zip(cards))
        {
            var sprite = cardObject.Get<CardSprite>();
            sprite.Show(card, CharacterType.Player);
            if (card.IsDiPai)
                sprite.OnClick();
        }
    }

    /// <summary>Adds the bottom cards to another seat's hand, out of sight until that hand is laid out.</summary>
    public static void GiveBottomCards(int localPos, List<Card> dipai)
    {
        AddToStartHand(localPos, dipai);
        foreach (var card in dipai)
        {
            var given = Take(card, CharacterType.Player, View.playerHeaps[localPos], Vector2.One);
            given.WorldPosition = CardsPool.initPos;
            View.handsCards[localPos].Add(given);
        }
    }

    /// <summary>Takes a play out of a hand: the very cards from one that lies open, any from a hidden one.</summary>
    public static void RemovePlayed(int localPos, List<Card> play)
    {
        var hand = View.handsCards[localPos];
        var isOpen = HeadAt(localPos).isShowCard;
        foreach (var card in play)
        {
            if (hand.Find(held => !isOpen || Card.IsSame(CardOf(held), card)) is not { } played)
                continue;

            hand.Remove(played);
            CardsPool.Destroy(played);
        }
    }

    public static void ClearSelection()
    {
        View.selectCardList.Clear();
        Selection.selectCardList.Clear();
    }

    public static void LowerHand()
    {
        for (var i = OwnCards.Count - 1; i >= 0; i--)
            OwnCards[i].Get<CardSprite>().OnBack();
        ClearSelection();
    }

    /// <summary>Puts the player's cards in a row, each over the one before.</summary>
    /// <param name="firstSlot">How many spacings the first card's centre lies from where the row starts.</param>
    public static void LayOutHand(float spacing, int firstSlot)
    {
        var left = -RowWidth(OwnCards.Count, spacing) / 2;
        foreach (var (index, card) in OwnCards.Index())
        {
            card.Position = new Vector2(left + spacing * (firstSlot + index), 0);
            card.BringToFront();
        }
    }

    /// <summary>Sorts a play and lays it out in a seat's play area, in place of the seat's word.</summary>
    /// <param name="start">Where the row starts, given its width.</param>
    public static void ShowPlay(
        List<Card> play, int localPos, float shortSpacing, float longSpacing, Func<float, float> start)
    {
        HeadAt(localPos).HideChoice();
        play.Sort(Card.Compare);
        var (spacing, scale) = play.Count <= LongestShortPlay
            ? (shortSpacing, DDZ_CARD_BEYONDOUTCARDSCALE)
            : (longSpacing, DDZ_CARD_OUTCARDSCALE);
        var left = start(RowWidth(play.Count, spacing) * PlaySpacingScale);
        foreach (var (index, card) in play.Index())
        {
            var shown = Take(card, CharacterType.Desk, View.outCardList[localPos], scale);
            shown.Name = $"{card.CardPoint}{card.CardSuit}";
            shown.X = left + spacing * PlaySpacingScale * (index + 1);
            View.outCards[localPos].Add(shown);
        }
    }

    /// <summary>Turns another seat's hand face up, as far as there are both objects and cards for it.</summary>
    public static void Reveal(
        int localPos, List<Card> cards, Vector2 origin, float spacing = DDZ_CARD_OTHERSHOWHANDWIDTHSPACE)
    {
        foreach (var (index, (cardObject, card)) in View.handsCards[localPos].Zip(cards).Index())
        {
            cardObject.Get<CardSprite>().Show(card, CharacterType.Player);
            cardObject.SetParent(View.playerHeaps[localPos]);
            cardObject.Active = true;
            PlaceOpen(cardObject, index, origin, spacing);
        }
    }

    /// <summary>Closes the gaps in another seat's hand.</summary>
    public static void LayOutOpenHand(int localPos, Vector2 origin)
    {
        foreach (var (index, card) in View.handsCards[localPos].Index())
        {
            card.Get<CardSprite>().SetCardSprite();
            PlaceOpen(card, index, origin, DDZ_CARD_OTHERSHOWHANDWIDTHSPACE);
        }
    }

    private static float RowWidth(int count, float spacing) => spacing * (count - 1) + DDZ_Card_Width;

    private static List<SceneObject> TakeOwn(List<Card> cards, Vector2 scale)
    {
        OwnHead.SetShowCard(true);
        var taken = cards.ConvertAll(card => Take(card, CharacterType.Player, View.playerHeaps[0], scale));
        foreach (var (index, card) in taken.Index())
            card.Name = $"{index}";
        return taken;
    }

    private static List<Card> AddToStartHand(int localPos, List<Card> dipai)
    {
        dipai.ForEach(card => card.IsDiPai = true);
        var cards = Hand.startHandCards[localPos] ??= [];
        cards.AddRange(dipai);
        return cards;
    }

    private static void PlaceOpen(SceneObject card, int index, Vector2 origin, float spacing)
    {
        var (row, column) = Math.DivRem(index, CardsPerOpenRow);
        card.Scale = DDZ_CARD_OTHERHANDCARDSCALE;
        card.Position = origin + new Vector2(spacing * column, -DDZ_CARD_OTHERSHOWHANDHIGHSPACE * row);
        card.BringToFront();
    }
}
