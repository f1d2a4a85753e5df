/*
 * Draws one task row and handles its two buttons. An overload of CreateTaskChildItem for each game
 * stores the game, sub-tab and place, copies the goal from TaskTables, hooks the buttons and shows
 * the progress from the lobby's cache. The go button opens the game's room list and closes the
 * panel. The get button sends a claim, and OnClaimed then marks the task in the cache, redraws the
 * row and tells the rest of the client.
 */
namespace DouDiZhu.Client;

/// <summary>
/// The values serve as positions in UpdateChildItemState's list of canvas groups, and a
/// three-player counter's isReceive is cast to them, so their order has to stay.
/// </summary>
public enum TaskChildState
{
    TaskState_Go,
    TaskState_Get,
    TaskState_Complete,
}

/// <summary>One task of either game. It shows the progress that the lobby has loaded, and its own claim.</summary>
public sealed class TaskChildItem : RewardRow
{
    public Image RewardImage = null!;
    public Label RewardText = null!;
    public Label DescribeText = null!;
    public Slider ProgressSlider = null!;
    public Label ProgressText = null!;
    public Button GoBtn = null!;
    public Button GetBtn = null!;
    public CanvasGroup GetBtnGanvasGroup = null!;

    private TaskClick _layerClick = null!;
    /// <summary>
    /// The row's place in its sub-tab's table, from 0. It is also the task's bit in the four-player
    /// claim flags.
    /// </summary>
    private int _nIndex;

    public Sprite? _ItemSprirte { get; set; }
    public int _nRewardCount { get; set; }
    public RewardType _RewardType { get; set; }
    public string _strDescribe { get; set; } = "";
    public float _fFinishCount { get; set; }
    public GameTypeToggle _GameType { get; set; }
    public SanRenDDZPanelType _SanRenDDZPanelType { get; set; }
    public SiRenDDZPanelType _SiRenDDZPanelType { get; set; }

    private bool IsSanRenDDZ => _GameType == GameTypeToggle.GameType_SanRenDDZ;

    private bool IsSiRenDDZ => _GameType == GameTypeToggle.GameType_SiRenDDZ;

    private string Place => $"{_GameType} {(IsSanRenDDZ ? _SanRenDDZPanelType : _SiRenDDZPanelType as Enum)} {_nIndex}";

    public void CreateTaskChildItem(SanRenDDZPanelType panelType, int nIndex, TaskClick layerClick)
    {
        (_GameType, _SanRenDDZPanelType, _nIndex) = (GameTypeToggle.GameType_SanRenDDZ, panelType, nIndex);
        // The fields above have to be set first, because TaskIn reads _nIndex.
        SetUp(TaskIn(panelType)?.Goal, layerClick);
        UpdateTaskProcess(panelType);
    }

    public void CreateTaskChildItem(SiRenDDZPanelType panelType, int nIndex, TaskClick layerClick)
    {
        (_GameType, _SiRenDDZPanelType, _nIndex) = (GameTypeToggle.GameType_SiRenDDZ, panelType, nIndex);
        SetUp(TaskTables.SiRenDDZ.GetValueOrDefault(panelType)?.ElementAtOrDefault(nIndex), layerClick);
        UpdateTaskProcess(panelType);
    }

    /// <summary>The server says when such a task can be claimed; its count does not.</summary>
    public void UpdateTaskProcess(SanRenDDZPanelType panelType)
    {
        var task = TaskIn(panelType);
        ShowProgress(task?.Counter?.Progress ?? 0);
        // A place with no task in the table passes -1, which is none of the states.
        UpdateChildItemState(task?.State ?? (TaskChildState)(-1));
    }

    public void UpdateTaskProcess(SiRenDDZPanelType panelType)
    {
        var entry = GetSiRenDDZItemInfoForPanelType(panelType);
        ShowProgress(entry.count);
        // The claimed bit is tested first, since the count still meets the goal after a claim. The
        // row at place 2 tests bit 4, so flags of 5 mean that the first and third tasks are
        // claimed.
        UpdateChildItemState(
            (ClaimedBits(entry, panelType) & (1 << _nIndex)) != 0 ? TaskChildState.TaskState_Complete
            : entry.count >= _fFinishCount ? TaskChildState.TaskState_Get
            : TaskChildState.TaskState_Go);
    }

    public void UpdateChildItemState(TaskChildState state) =>
        CanvasGroups.ShowOnly((int)state, GoBtnCanvasGroup, GetBtnGanvasGroup, CompleteCanvasGroup);

    /// <summary>
    /// An area with no entry in the cache gives a new record, which isn't added to the cache.
    /// </summary>
    public ShangHaiDDZItemInfo GetSiRenDDZItemInfoForPanelType(SiRenDDZPanelType type) =>
        Me.lobbyCache.shangHaiDDZTaskInfo.data?.Find(entry => entry?.area == TaskTables.AreaOf(type)) ?? new();

    public int GetSanRenDDZTaskType() => TaskIn(_SanRenDDZPanelType)?.ClaimType ?? 0;

    public void UpdateSanRenDDZTaskInfo(SanRenDDZPanelType type)
    {
        // The mark goes on the cached counter, from which the task's State is read; without a
        // counter nothing is written.
        TaskIn(type)?.Counter?.isReceive = (int)TaskChildState.TaskState_Complete;
        UpdateTaskProcess(type);
    }

    public void UpdateSiRenDDZTaskInfo(SiRenDDZPanelType type, int nGetFlage)
    {
        // The OR keeps the bits of the sub-tab's other claimed tasks.
        ClaimedBits(GetSiRenDDZItemInfoForPanelType(type), type) |= nGetFlage;
        UpdateTaskProcess(type);
    }

    public void OnGoBtn()
    {
        Log.Info("OnGoBtn " + Place);
        if (IsSanRenDDZ)
            LobbyPanels.OpenRoomList(GameIndex.SanRenDDZ);
        else if (IsSiRenDDZ)
            LobbyPanels.OpenRoomList(GameIndex.ShanghaiDDZ);
        _layerClick.OnClickClose();
    }

    public void OnGetBtn()
    {
        if (!ClaimGuard.TryTake())
            return;

        Log.Info("OnGetBtn " + Place);
        // A three-player task is claimed by its ClaimType, a four-player one by its sub-tab and
        // its place counted from 1.
        if (IsSanRenDDZ)
            CtrMgr.taskCtr.Http_SanRenDDZTaskReceive(WhileOpen(OnClaimed), GetSanRenDDZTaskType());
        else if (IsSiRenDDZ)
            CtrMgr.taskCtr.Http_dayTaskAward(WhileOpen(OnClaimed), (int)_SiRenDDZPanelType, _nIndex + 1);
    }

    /// <summary>
    /// Returns a reference, so that a caller can set bits in the entry itself. The cumulative tab
    /// counts games played, the others wins.
    /// </summary>
    private static ref int ClaimedBits(ShangHaiDDZItemInfo entry, SiRenDDZPanelType type) =>
        ref type == SiRenDDZPanelType.CumulativePanel ? ref entry.gamesFlag : ref entry.winsFlag;

    private SanRenDDZTask? TaskIn(SanRenDDZPanelType type) =>
        TaskTables.SanRenDDZ.GetValueOrDefault(type)?.ElementAtOrDefault(_nIndex);

    private void SetUp(TaskGoal? goal, TaskClick layerClick)
    {
        _layerClick = layerClick;
        if (goal is not null)
        {
            (_strDescribe, _fFinishCount, _nRewardCount, _RewardType, string icon) = goal;
            _ItemSprirte = ResourceIO.GetSprite(icon);
        }
        RewardImage.ShowAtOwnSize(_ItemSprirte);
        RewardText.Text = $"x{_nRewardCount}";
        DescribeText.Text = _strDescribe;
        GoBtn.Clicked += OnGoBtn;
        GetBtn.Clicked += OnGetBtn;
    }

    private void ShowProgress(int count)
    {
        // Progress stops at the goal: 7 games towards 5 show as 5/5 with a full bar. A goal of 0
        // leaves the bar empty and avoids dividing by zero.
        float done = Math.Min(count, _fFinishCount);
        ProgressSlider.Value = _fFinishCount > 0 ? done / _fFinishCount : 0;
        ProgressText.Text = $"{done}/{_fFinishCount}";
    }

    private void OnClaimed()
    {
        ShowReward(_RewardType, _nRewardCount);
        // The cache has to be marked before the events go out, because TaskLayer answers the first
        // by looking there for the next reward to claim.
        if (IsSanRenDDZ)
            UpdateSanRenDDZTaskInfo(_SanRenDDZPanelType);
        else
            UpdateSiRenDDZTaskInfo(_SiRenDDZPanelType, 1 << _nIndex);
        GlobalEvent.DispatchEvent(EventProtocol.CompenentTaskGetReward);
        GlobalEvent.DispatchEvent(EventProtocol.HallCheckTaskInfo, false);
    }
}
