/*
 * Holds the objects of the table scene and puts them into their starting state. OnCreated
 * publishes Instance, runs InitView and creates the card lists. Clear resets the view, the bottom
 * cards, the selection and the baoDao objects, but leaves the hands and played cards to ClearCard.
 * Fields marked nullable may be missing from a scene, and the methods here skip them then.
 */
namespace DouDiZhu.Client;

/// <summary>The registry of a table scene's objects. Whatever it holds per seat is indexed by local position.</summary>
public sealed class GameEntity : Component
{
    /// <summary>
    /// Four lists are made at a three-player table too, so local positions 0 to 3 are valid indexes
    /// into handsCards and outCards.
    /// </summary>
    private const int Places = 4;
    private const int ThreePlayerStartRatio = 15;

    public SceneObject[] playerHeaps = [];
    public SceneObject[] outCardList = [];
    public SceneObject? baoDao0;
    public SceneObject? baoDao1;
    public SceneObject? baoDao2;
    public SceneObject[] preCardsSets = [];
    public SceneObject cardsLibrary = null!;
    public SceneObject[] diPai = [];
    public SceneObject selfPoker = null!;

    /// <summary>Stays hidden, and holds the placeholders for the cards that the player may not see.</summary>
    public SceneObject center = null!;

    public SceneObject? diPaiDouble;
    public SceneObject effectPanel = null!;
    public SceneObject settingLayer = null!;
    public SceneObject chatLayer = null!;
    public SceneObject infoLayer = null!;
    public SceneObject operateLayer = null!;
    public SceneObject? diPaiLayer;
    public SceneObject deskTimer = null!;
    public Label gameName = null!;
    public Image? gameType;
    public Label tableBet = null!;
    public Label tableRatio = null!;
    public Label? ratioDetail;
    public CanvasGroup? ratioCanvasGroup;
    public SceneObject headPanel = null!;

    /// <summary>Four, also at the three-player table.</summary>
    public SceneObject[] heads = [];

    public SceneObject? roomInfoNode;
    public Canvas canvas = null!;
    public List<SceneObject> selectCardList = [];
    public List<SceneObject>[] handsCards = [];
    public List<SceneObject>[] outCards = [];

    /// <summary>
    /// Null until the first OnCreated; a later scene's entity takes its place.
    /// </summary>
    public static GameEntity Instance { get; private set; } = null!;

    /// <summary>
    /// Also resets game state, not just the view: ShowRatio writes the starting multiplier to
    /// DeskMgr, 1 for Shanghai and 15 for three players. Another game keeps the multiplier it had.
    /// </summary>
    public void InitView()
    {
        settingLayer.Active = chatLayer.Active = infoLayer.Active = center.Active = false;
        diPaiDouble?.Active = false;
        if (TableParts.IsShanghai)
        {
            gameName.Text = "";
            ShowRatio(1);
            ratioDetail?.Text = "";
            ratioCanvasGroup?.Alpha = 0;
        }
        else if (TableParts.IsThreePlayer)
        {
            ShowRatio(ThreePlayerStartRatio);
        }

        ShowDiPai(false);
    }

    /// <summary>
    /// InitView hides the bottom cards but does not touch what they show; InitDiPai then gives them
    /// back to the library and refreshes their sprites.
    /// </summary>
    public void Clear()
    {
        InitView();
        InitDiPai();
        selectCardList.Clear();
        ClearBaoDao();
    }

    /// <summary>
    /// Each slot gets its new Attribution before SetCardSprite is called, and ends up hidden.
    /// </summary>
    public void InitDiPai()
    {
        foreach (var slot in diPai)
        {
            var card = slot.Get<CardSprite>();
            card.Attribution = CharacterType.Library;
            card.SetCardSprite();
            slot.Active = false;
        }
    }

    public void ShowDiPai(bool isShow)
    {
        foreach (var slot in diPai)
            slot.Active = isShow;
    }

    public void ShowDiPaiDouble(int multiple, bool isShow)
    {
        if (!isShow || diPaiDouble is null)
            return;

        // The multiplier is part of the sprite's name: 2 loads DDZ/Double/2bei.
        diPaiDouble.Get<Image>().Sprite = ResourceIO.GetSprite("DDZ/Double/{0}bei", multiple);
        diPaiDouble.Active = true;
    }

    /// <summary>Records the table's multiplier and shows it.</summary>
    public void ShowRatio(int ratio)
    {
        DeskMgr.Instance.ratio = ratio;
        tableRatio.Text = $"倍数:{ratio}";
    }

    /// <summary>
    /// Copies the base score as it is now; call this again after DeskMgr.baseScore changes.
    /// </summary>
    public void ShowBaseScore()
    {
        tableBet.Owner.Active = true;
        tableBet.Text = $"底分:{DeskMgr.Instance.baseScore}";
    }

    /// <summary>
    /// Destroys the children and keeps the three parent objects for the next hand.
    /// </summary>
    public void ClearBaoDao()
    {
        baoDao0?.DestroyChildren();
        baoDao1?.DestroyChildren();
        baoDao2?.DestroyChildren();
    }

    /// <summary>Starts new lists. The objects of the old ones stay where they are.</summary>
    public void ClearCard()
    {
        handsCards = EmptyLists();
        outCards = EmptyLists();
    }

    /// <summary>
    /// Instance comes first, so that code reached from InitView can already find this entity.
    /// </summary>
    protected override void OnCreated()
    {
        Instance = this;
        InitView();
        ClearCard();
    }

    /// <summary>
    /// The lambda makes a new list for each place; one list repeated four times would mix the
    /// players' cards.
    /// </summary>
    private static List<SceneObject>[] EmptyLists() => [.. Enumerable.Range(0, Places).Select(_ => new List<SceneObject>())];
}
