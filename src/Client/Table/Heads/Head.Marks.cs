using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

// The marks of a hand. A scene's heads carry only those of the optional ones that its game uses.
public sealed partial class Head
{
    /// <summary>A bid of three has no pictures: it ends the bidding, and the landlord's mark follows.</summary>
    private static readonly Dictionary<ShanghaiBid, (string Word, string Badge)> BidPictures = new()
    {
        [ShanghaiBid.PASS] = ("bujiao", "gameddz_pass"),
        [ShanghaiBid.ONE] = ("1dang", "gameddz_one"),
        [ShanghaiBid.TWO] = ("2dang", "gameddz_two"),
    };

    public SceneObject master = null!;
    public SceneObject ready = null!;

    /// <summary>The offline mark.</summary>
    public SceneObject state = null!;

    /// <summary>The word for the seat's last decision.</summary>
    public SceneObject choice = null!;

    /// <summary>While this mark is on the player's own head, the table answers for the player.</summary>
    public SceneObject trusteeship = null!;

    public SceneObject landLord = null!;
    public SceneObject? clock;

    /// <summary>The card marker; its second child shows the back, or the bid card.</summary>
    public SceneObject? card;

    public SceneObject? isDouble;

    /// <summary>The last-cards warning.</summary>
    public SceneObject? baoJing;

    public SceneObject? bid;
    public Label? cardNum;

    private bool IsOwnInMatch => IsMatch && userID == OwnID;

    public void SetReady(bool isReady) => ready.Active = isReady;

    public void SetState(bool isDis) => state.Active = isDis;

    public void SetState(string text) => SetState(true);

    public void SetMaster(bool isMaster) => master.Active = isMaster;

    public void SetClock(bool isShow) => clock?.Active = isShow;

    public void SetLandLord(bool isLandLord) => landLord.Active = isLandLord;

    public void SetDouble(bool isShow) => isDouble?.Active = isShow;

    public void SetTrusteeship(bool isShow) => trusteeship.Active = isShow;

    /// <summary>Once on, the warning stays until the head is cleared.</summary>
    public void SetBaoJing(bool isShow)
    {
        if (!isShow || baoJing is null)
            return;

        baoJing.Active = true;
        baoJing.Get<UISpriteAnimation>().Play();
    }

    public void SetCard(bool isShow) => card?.Active = isShow && !IsOwnInMatch;

    public void SetShowCard(bool isShow) => isShowCard = isShow;

    public void SetCardNumText(string num) => cardNum?.Text = num;

    public void InitBidCard()
    {
        if (Selection.type == DDZType.SHDDZ)
            ShowOnMarker(ResourceIO.GetSprite(Card.BackSpritePath));
        if (IsOwnInMatch)
            SetCard(false);
    }

    public void SetBidCard(Card bidcard)
    {
        if (!IsMatch)
            ShowOnMarker(bidcard.GetCardImage());
        else if (IsOwnInMatch)
            SetCard(false);
    }

    public void SetChoice(string path, bool isShow) => ShowPicture(choice, $"DDZ/Operate/{path}", isShow);

    public void SetChoice(ShanghaiBid ebid, bool isShow)
    {
        if (!isShow)
            HideChoice();
        else if (BidPictures.TryGetValue(ebid, out var pictures))
            SetChoice($"文字/{pictures.Word}", true);
    }

    public void HideChoice() => SetChoice("", false);

    public void SetBid(ShanghaiBid ebid, bool isShow)
    {
        if (bid is not null && BidPictures.TryGetValue(ebid, out var pictures))
            ShowPicture(bid, $"DDZ/Head/{pictures.Badge}", isShow);
    }

    private static void ShowPicture(SceneObject mark, string path, bool isShow)
    {
        mark.Active = isShow;
        if (!isShow)
            return;

        var image = mark.Get<Image>();
        image.Sprite = ResourceIO.GetSprite(path);
        image.UseNativeSize();
    }

    private void ShowOnMarker(Sprite? side) => card?.Children[1].Get<Image>().Sprite = side;

    private void ClearMarks()
    {
        foreach (var mark in new[] { master, choice, trusteeship, bid, landLord, clock, card, isDouble, baoJing, state })
            mark?.Active = false;
        SetCardNumText("?");
        InitBidCard();
    }
}
