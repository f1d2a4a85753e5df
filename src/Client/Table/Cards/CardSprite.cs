using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

/// <summary>One card object on the table. Raising and lowering it keeps the table's two selection lists.</summary>
public sealed class CardSprite : Component
{
    private const float RaisedY = 30;
    private const float RowSpacing = 25;

    public Card Poker { get; set; } = new();

    /// <summary>Only the cards of the player and of the desk show their faces.</summary>
    public CharacterType Attribution { get; set; }

    /// <summary>Whether the card is raised.</summary>
    public bool Select { get; set; }

    public Vector2 TargetPos { get; set; }

    private Image poker => field ??= Get<Image>();

    /// <summary>The shade that marks the card while a touch passes over it.</summary>
    private SceneObject selectBg => Owner.Children[0];

    public void SetCardSprite() => SetSprite();

    public void SetSprite()
    {
        poker.Sprite = Attribution is CharacterType.Player or CharacterType.Desk
            ? Poker.GetCardImage()
            : ResourceIO.GetSprite(Card.BackSpritePath);
        poker.UseNativeSize();
    }

    /// <summary>Binds a card and its owner, and draws it.</summary>
    public void Show(Card card, CharacterType owner)
    {
        Poker = card;
        Attribution = owner;
        SetCardSprite();
    }

    /// <summary>Resets the component for its return to the pool.</summary>
    public void Destroy()
    {
        Select = false;
        Attribution = CharacterType.Library;
        Poker.IsDiPai = false;
        SetSelectBG(false);
    }

    public void OnClick()
    {
        if (Attribution == CharacterType.Player && Selection.isCanClickCard)
            SetRaised(!Select);
        HandSteps.CheckSelection();
    }

    public void OnPointClickDown(bool isShow)
    {
        if (Attribution == CharacterType.Player)
            SetSelectBG(isShow);
    }

    public void OnPointClickUp()
    {
        if (Attribution != CharacterType.Player || !selectBg.Active)
            return;

        SetSelectBG(false);
        SetRaised(!Select);
    }

    public void SetSelectBG(bool isShow) => selectBg.Active = isShow;

    public void OnBack()
    {
        SetSelectBG(false);
        SetRaised(false);
    }

    public void OnUp()
    {
        SetSelectBG(false);
        if (!Select)
            SetRaised(true);
    }

    /// <summary>Cards take no clicks: <see cref="SelectMgr"/> follows the touch itself.</summary>
    public void AddButtonClick() { }

    /// <summary>
    /// Places the card in the row that begins at one of a seat's two marker points, or at the seat itself: the
    /// table's seats have no markers.
    /// </summary>
    public void GoToPosition(SceneObject seat, int index)
    {
        var start = seat.FindChild(Attribution == CharacterType.Desk ? "PlacePoint" : "CardsStartPoint") ?? seat;
        Owner.WorldPosition = start.ToWorld(new Vector2(RowSpacing * index, 0));
    }

    private void SetRaised(bool isRaised)
    {
        Select = isRaised;
        Owner.Y = isRaised ? RaisedY : 0;
        Owner.Depth = 0;
        if (isRaised)
        {
            View.selectCardList.Add(Owner);
            Selection.selectCardList.Add(Poker);
        }
        else
        {
            View.selectCardList.Remove(Owner);
            Selection.selectCardList.Remove(Poker);
        }
    }
}
