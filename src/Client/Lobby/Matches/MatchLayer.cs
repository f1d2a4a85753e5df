/*
 * Shows the match tiers and fetches the data that their panels need. Init stores the game and
 * starts both requests, for the slots and for the texts; each flag stays false until its request
 * calls back. The title and top bar are animated separately, from OnStart.
 */
namespace DouDiZhu.Client;

/// <summary>The list of the three match tiers.</summary>
public sealed class MatchLayer : UIBase
{
    private const int HighestTier = 2;

    public SceneObject[] rooms = [];
    public Image title = null!;
    public SceneObject top = null!;
    public SceneObject itemlist = null!;

    public GameIndex _gameIndex { get; private set; }

    public bool bLoadMatchInfo { get; private set; }

    public bool bLoadFormatAndRule { get; private set; }

    public void Init(GameIndex gameIndex)
    {
        _gameIndex = gameIndex;
        InitView();
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlayTopAni();
    }

    private void InitView()
    {
        // On a channel SDK build the highest tier is hidden, before the rows slide in.
        if (Channel.IsChannelSDK())
            rooms[HighestTier].Active = false;
        PlayBtnAni();
        CtrMgr.matchCtr.Http_matchRoomInfo(() => bLoadMatchInfo = true, GameIndex.SiRenDDZMatch);
        CtrMgr.matchCtr.Http_matchFormatAndRule(() => bLoadFormatAndRule = true, GameIndex.SiRenDDZMatch);
    }

    private void PlayTopAni()
    {
        title.Owner.ComeFrom(new Vector2(0, 100), 1);
        top.ComeFrom(new Vector2(0, 100), 1);
    }

    private void PlayBtnAni() => itemlist.Get<CanvasGroup>().SlideIn(rooms, 0.1f);
}
