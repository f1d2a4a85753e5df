namespace DouDiZhu.Cards;

/// <summary>The client's own deck. It stays empty, because the server deals.</summary>
public sealed class Deck
{
    private readonly List<Card> library = [];

    private Deck()
    {
    }

    public static Deck Instance => field ??= new Deck();

    public CharacterType Owner => CharacterType.Library;

    public int CardsCount => library.Count;

    public void CreateDeck()
    {
    }
}
