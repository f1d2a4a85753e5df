using System.Globalization;

namespace DouDiZhu.Cards;

/// <summary>One playing card. Cards are equal only by reference, because two decks hold two of each.</summary>
public sealed class Card
{
    public const int WireSize = 10;
    public const string BackSpritePath = SpriteFolder + "Card_bg";

    private const string SpriteFolder = "DDZ/Cards/";

    private static readonly string[] NamesFromJack = ["J", "Q", "K", "A", "2", "小怪", "大怪"];

    public readonly bool IsDebug;
    public readonly CharacterType belongTo;

    private CardSuit _cardsuit;

    /// <summary>The rule engines' inner loops read the field: the property would add its hook to every read.</summary>
    internal CardPoint _cardpoint;

    private bool isVisible;
    private bool isSelected;
    private bool isGray;
    private bool isDiPai;

    /// <summary>A blank: a card whose face is unknown, or one about to be read.</summary>
    public Card()
    {
    }

    public Card(CardSuit suit, CardPoint point, CharacterType owner)
        : this(suit, point, false, owner)
    {
    }

    public Card(CardSuit suit, CardPoint point, bool isVisible, CharacterType owner)
    {
        _cardsuit = suit;
        _cardpoint = suit switch
        {
            CardSuit.SmallJoker => CardPoint.SmallJoker,
            CardSuit.BigJoker => CardPoint.BigJoker,
            _ => point,
        };
        IsVisible = isVisible;
        belongTo = owner;
    }

    public CardSuit CardSuit => _cardsuit;

    public CardPoint CardPoint => _cardpoint;

    /// <summary>Face up.</summary>
    public bool IsVisible { get => isVisible; set => isVisible = value; }

    public bool IsSelected { get => isSelected; set => isSelected = value; }

    public bool IsGray { get => isGray; set => isGray = value; }

    /// <summary>Marks a bottom card in the landlord's hand.</summary>
    public bool IsDiPai { get => isDiPai; set => isDiPai = value; }

    public bool IsJoker => CardPoint >= CardPoint.SmallJoker;

    /// <summary>The resource path of the side that is up.</summary>
    public string SpritePath =>
        !IsVisible ? BackSpritePath
        : CardSuit < CardSuit.SmallJoker ? $"{SpriteFolder}{CardSuit}_{CardPoint:D}"
        : $"{SpriteFolder}{CardSuit}";

    /// <summary>The default order: higher point first, then higher suit, missing cards last.</summary>
    public static int Compare(Card? left, Card? right)
    {
        if (left is null || right is null)
            return (left is null ? 1 : 0) - (right is null ? 1 : 0);

        var byPoint = right._cardpoint - left._cardpoint;
        return byPoint != 0 ? byPoint : right.CardSuit - left.CardSuit;
    }

    public static bool IsSame(Card left, Card right) =>
        left.CardSuit == right.CardSuit && left.CardPoint == right.CardPoint;

    public static string CardPointTostring(CardPoint point) =>
        point is >= CardPoint.Jack and <= CardPoint.BigJoker
            ? NamesFromJack[point - CardPoint.Jack]
            : ((int)point).ToString(CultureInfo.InvariantCulture);

    /// <summary>The form in which log lines list cards.</summary>
    public static string Describe(IEnumerable<Card> cards) =>
        string.Concat(cards.Select(card => $"{card.CardSuit}&& {card.CardPoint:D}   "));

    public void Write(BinaryWriter writer)
    {
        writer.Write((int)CardSuit);
        writer.Write((int)CardPoint);
        writer.Write(IsVisible);
        writer.Write(IsSelected);
    }

    public void Read(BinaryReader reader)
    {
        _cardsuit = (CardSuit)reader.ReadInt32();
        _cardpoint = (CardPoint)reader.ReadInt32();
        IsVisible = reader.ReadBoolean();
        IsSelected = reader.ReadBoolean();
    }

    public override string ToString() => IsJoker ? $"{CardSuit}" : $"{CardSuit} {CardPointTostring(CardPoint)}";
}
