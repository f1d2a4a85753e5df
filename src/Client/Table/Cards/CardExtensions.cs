namespace DouDiZhu.Client;

/// <summary>What cards and rule engines can do only in the client: pictures, voices, and working on card objects.</summary>
public static class CardExtensions
{
    extension(Card card)
    {
        public Sprite? GetCardImage() => ResourceIO.GetSprite(card.SpritePath);
    }

    extension(SanRenDDZLogic)
    {
        public static void PlaySound(List<Card> cardlist, bool male) => Announce(SanRenDDZLogic.VoiceLine(cardlist), male);

        /// <summary>The three-player game has no bids to announce.</summary>
        public static void PlaySound(GameBid bid, bool male) { }

        public static void SortCardList(ref List<SceneObject> lstCard, bool IsSortedByPoint) =>
            SanRenDDZLogic.SortCardList(ref lstCard, IsSortedByPoint, CardOf);

        public static List<List<Card>> GetHint(List<SceneObject> cardlist, List<Card> lastcardlist) =>
            SanRenDDZLogic.GetHint(cardlist.ConvertAll(CardOf), lastcardlist);
    }

    public static Card CardOf(SceneObject cardObject) => cardObject.Get<CardSprite>().Poker;

    internal static void Announce(string? line, bool male)
    {
        if (line is not null)
            AudioMgrEx.PlayGameMusic(male, line);
    }
}
