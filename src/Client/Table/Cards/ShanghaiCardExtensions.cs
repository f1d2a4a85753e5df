/*
 * Lets callers hand card objects to SHDDZLogic, which works on cards: CardOf reads the card from
 * each object. Announce plays the engine's voice line and stays silent when there is none.
 */
using static DouDiZhu.Client.CardExtensions;

namespace DouDiZhu.Client;

/// <summary>The Shanghai rule engine's voices, and its forms for card objects.</summary>
public static class ShanghaiCardExtensions
{
    extension(SHDDZLogic)
    {
        public static void PlaySound(List<Card> cardlist, bool male) => Announce(SHDDZLogic.VoiceLine(cardlist), male);

        // The objects themselves are sorted, and the result comes back through the ref list.
        public static void SortCardList(ref List<SceneObject> lstCard, bool IsSortedByPoint) =>
            SHDDZLogic.SortCardList(ref lstCard, IsSortedByPoint, CardOf);

        public static List<List<Card>> GetHint(List<SceneObject> cardlist, List<Card> lastcardlist, int Bombcanplay) =>
            SHDDZLogic.GetHint(cardlist.ConvertAll(CardOf), lastcardlist, Bombcanplay);
    }
}
