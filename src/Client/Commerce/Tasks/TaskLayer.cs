using static DouDiZhu.Client.GameTypeToggle;

namespace DouDiZhu.Client;

/// <summary>
/// The tasks of both games. It turns to a tab with a reward to claim, when it opens and after each claim. A sub-tab's
/// rows are made the first time its page is shown, in the step that shows it, so that the panel's first frame makes
/// only the rows in view.
/// </summary>
public sealed class TaskLayer : PopupLayer
{
    public Toggle SanRenDDZToggle = null!;
    public Toggle SiRenDDZToggle = null!;
    public SceneObject NewPlayTaskToggle = null!;
    public CanvasGroup SanRenDDZPanelCanvasGroup = null!;
    public CanvasGroup SiRenDDZPanelCanvasgroup = null!;
    public SceneObject SanRenDDZScroll = null!;
    public SceneObject SiRenDDZScroll = null!;
    public SceneObject SanRenDDZItemBtnList = null!;
    public SceneObject SiRenDDZItemBtnList = null!;
    public List<CanvasGroup?> SanRenDDZPanelList = [];
    public List<CanvasGroup?> SiRenDDZPanelList = [];

    private readonly Dictionary<SanRenDDZPanelType, Toggle> _SanRenDDZPanelToggleList = [];
    private readonly Dictionary<SiRenDDZPanelType, Toggle> _SiRenDDZToggleList = [];

    /// <summary>What makes the rows of each sub-tab page whose rows aren't made yet.</summary>
    private readonly Dictionary<CanvasGroup, Action> _rowsToMake = [];
    private TaskClick? _taskClick;

    public TaskClick _TaskClick => _taskClick ??= Get<TaskClick>();

    private static bool IsNewPlayerDone => TaskTables.SanRenDDZ[SanRenDDZPanelType.NewPlayerPanel]
        .All(task => task.State == TaskChildState.TaskState_Complete);

    public void ShowGamePanel(GameTypeToggle type)
    {
        if (type is GameType_SanRenDDZ or GameType_SiRenDDZ)
            CanvasGroups.ShowOnly(type == GameType_SanRenDDZ ? 0 : 1, SanRenDDZPanelCanvasGroup, SiRenDDZPanelCanvasgroup);
        CheckCanGetReward(type);
    }

    public void ShowSanRenDDZItemPanel(SanRenDDZPanelType type, Toggle toggle)
    {
        ShowSanRenDDZScroll(type);
        ShowPage(SanRenDDZPanelList, (int)type, toggle);
    }

    public void ShowSiRenDDZItemPanel(SiRenDDZPanelType type, Toggle toggle)
    {
        ShowSiRenDDZScroll(type);
        ShowPage(SiRenDDZPanelList, (int)type, toggle);
    }

    public void DefaultShowSanRenDDZItemPanel(SanRenDDZPanelType type)
    {
        SanRenDDZToggle.IsOn = true;
        if (_SanRenDDZPanelToggleList.TryGetValue(type, out var toggle))
            ShowSanRenDDZItemPanel(type, toggle);
    }

    public void DefaultShowSiRenDDZItemPanel(SiRenDDZPanelType type)
    {
        SiRenDDZToggle.IsOn = true;
        if (_SiRenDDZToggleList.TryGetValue(type, out var toggle))
            ShowSiRenDDZItemPanel(type, toggle);
    }

    public void HideAllItemPanel(List<CanvasGroup?> pages) => pages.ForEach(page => page?.Show(false));

    public void ShowSanRenDDZScroll(SanRenDDZPanelType type) =>
        (SanRenDDZScroll.Active, SiRenDDZScroll.Active) = (true, false);

    public void ShowSiRenDDZScroll(SiRenDDZPanelType type) =>
        (SanRenDDZScroll.Active, SiRenDDZScroll.Active) = (false, true);

    /// <summary>The last step that shows a tab stands, so a Shanghai reward wins over a three-player one.</summary>
    public void CheckCanGetReward(GameTypeToggle type)
    {
        if (type == GameType_SanRenDDZ)
            DefaultShowSanRenDDZItemPanel(IsNewPlayerDone ? SanRenDDZPanelType.DayPanel : SanRenDDZPanelType.NewPlayerPanel);
        else
            DefaultShowSiRenDDZItemPanel(SiRenDDZPanelType.CumulativePanel);

        // A loop, where a query over the sub-tabs would have its generic code compiled in the panel's first frame.
        if (type is GameType_SanRenDDZ or GameType_All)
        {
            foreach (var tab in Enum.GetValues<SanRenDDZPanelType>())
            {
                if (HasReward(tab))
                {
                    DefaultShowSanRenDDZItemPanel(tab);
                    break;
                }
            }
        }

        if (type is GameType_SiRenDDZ or GameType_All
            && Me.lobbyCache.shangHaiDDZTaskInfo.data?.FindLast(LobbyCache.HasReward) is { } last)
        {
            DefaultShowSiRenDDZItemPanel(TaskTables.TabOf(last.area));
        }
    }

    public void TaskGetReward(object[] args) => CheckCanGetReward(GameType_All);

    protected override void OnCreated() => _eventDic[EventProtocol.CompenentTaskGetReward] = TaskGetReward;

    protected override void InitView()
    {
        foreach (var (tab, tasks) in TaskTables.SanRenDDZ)
        {
            var toggle = _SanRenDDZPanelToggleList[tab] = ToggleOf(SanRenDDZItemBtnList, (int)tab);
            toggle.Changed += on => _TaskClick.OnSanRenDDZItemBtnToggle(on, tab, toggle);
            RowsToMake(SanRenDDZPanelList, (int)tab, tasks.Length, (row, i) => row.CreateTaskChildItem(tab, i, _TaskClick));
        }
        foreach (var (tab, tasks) in TaskTables.SiRenDDZ)
        {
            var toggle = _SiRenDDZToggleList[tab] = ToggleOf(SiRenDDZItemBtnList, (int)tab);
            toggle.Changed += on => _TaskClick.OnSiRenDDZItemBtnToggle(on, tab, toggle);
            RowsToMake(SiRenDDZPanelList, (int)tab, tasks.Length, (row, i) => row.CreateTaskChildItem(tab, i, _TaskClick));
        }
        NewPlayTaskToggle.Active = !IsNewPlayerDone;
        CheckCanGetReward(GameType_All);
    }

    private static bool HasReward(SanRenDDZPanelType tab) =>
        TaskTables.SanRenDDZ[tab].Any(task => task.State == TaskChildState.TaskState_Get);

    private static Toggle ToggleOf(SceneObject buttons, int tab) => buttons.Child($"ItemBtn{tab + 1}").Get<Toggle>();

    /// <summary>Notes how the page's rows are made, in order, once it is first shown; a page missing has none.</summary>
    private void RowsToMake(List<CanvasGroup?> pages, int tab, int count, Action<TaskChildItem, int> setUp)
    {
        if (pages.ElementAtOrDefault(tab) is not { } page)
            return;

        var list = page.Owner.Child("ItemTaskScoll/ItemTaskList");
        _rowsToMake[page] = () =>
        {
            for (int i = 0; i < count; i++)
                setUp(UIMgr.Create<TaskChildItem>(ResDefine.TASK_CHILDITEM_PREFAB, list), i);
        };
    }

    private void ShowPage(List<CanvasGroup?> pages, int tab, Toggle toggle)
    {
        if (pages.ElementAtOrDefault(tab) is not { } page)
            return;

        if (_rowsToMake.Remove(page, out var makeRows))
            makeRows();
        toggle.IsOn = true;
        HideAllItemPanel(pages);
        page.Show(true);
    }
}
