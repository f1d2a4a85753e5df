using System.Globalization;
using DouDiZhu.Client;
using DouDiZhu.Journeys;
using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// Plays the client from its first launch, as a newcomer goes: the splash, the hot update, a guest's login, every panel
/// that a button of the lobby opens, both games' room lists and tables with the table's panels, and a match; and keeps
/// the longest frame of each panel's opening and of each change of scene. At the large size it also writes down what
/// each of those screens shows once it has settled, for the floor to draw the same screen whole.
/// </summary>
internal static class TheRoad
{
    public const string FileName = "road.json";

    /// <summary>The scenario of the road in a window of 1920×1080; <c>TheRoad</c> itself plays it at the window's first size.</summary>
    public const string Large = "TheRoadLarge";

    /// <summary>The folder of the road's folder where each screen's scenery is written, in a folder named in <see cref="Run.Screens"/>.</summary>
    public const string ScreensFolder = "screens";

    /// <summary>
    /// Set to 1, the road also writes to <see cref="EventsFileName"/> what the runtime compiled and collected in each
    /// longest frame, from its own events (`tools/road.sh --events`).
    /// </summary>
    public const string EventsVariable = "ROAD_EVENTS";

    public const string EventsFileName = "road-events.txt";

    /// <summary>How long after its click a panel's opening is watched: longer than its fade.</summary>
    private const float PanelSeconds = 1.5f;

    /// <summary>How long after the new scene shows a change of scene is watched.</summary>
    private const float SceneSeconds = 1;

    /// <summary>From this minute of the hour on, the match's slot has time for a hand.</summary>
    private const int MatchMinute = 50;

    // The ways back from a panel, the first that shows being taken.
    private static readonly string[] Closes = ["Main/Close", "Close", "Top/Back", "Back"];

    /// <param name="Screens">
    /// For each panel and change of scene, the folder of its scenery, at the large size alone; under
    /// <see cref="Left"/> of a change's name, that of the screen that the change left, as it was before the change.
    /// </param>
    /// <param name="Longest">For each panel and change of scene, its longest frame.</param>
    /// <param name="LongestLeavingFrame">
    /// For each change of scene, the longest of its frames that still showed the scene it left, before the new one
    /// was loaded; none where no frame did.
    /// </param>
    /// <param name="LongestArrivingFrame">For each change of scene, the longest of its frames that showed the new scene.</param>
    public sealed record Run(
        Dictionary<string, double> LongestPanelFrame,
        Dictionary<string, double> LongestSceneFrame,
        Dictionary<string, string> Screens,
        Dictionary<string, Sample> Longest,
        Dictionary<string, double> LongestLeavingFrame,
        Dictionary<string, double> LongestArrivingFrame);

    /// <summary>The name in <see cref="Run.Screens"/> of the screen that a change of scene left.</summary>
    public static string Left(string change) => $"{change}, left";

    public static void Play(string folder, bool large)
    {
        using var events = Environment.GetEnvironmentVariable(EventsVariable) == "1" ? new RuntimeEvents() : null;
        // A first launch: a folder of its own, which no other scenario has unpacked, agreed or logged into.
        using var game = new Game(Path.Combine(folder, "road"));
        var size = large ? new Vector2(AtTheTable.Width, AtTheTable.Height) : Display.DesignSize;
        using var meter = new FrameMeter(game, (int)size.X, (int)size.Y);
        var road = new Road(game, meter, events, large ? Path.Combine(folder, ScreensFolder) : null);
        road.Play();
        road.WritePictures();
        LaidDeals.ThrowIfRefused(game.ServerLines);
        File.WriteAllText(Path.Combine(folder, FileName), System.Text.Json.JsonSerializer.Serialize(road.Result));
        if (events is not null)
            File.WriteAllText(Path.Combine(folder, EventsFileName), road.Events.ToString());
    }

    /// <param name="screens">Where each screen's scenery is written, or null.</param>
    private sealed class Road(Game game, FrameMeter meter, RuntimeEvents? events, string? screens)
    {
        private readonly Dictionary<Sprite, string> _pictures = [];

        public Run Result { get; } = new([], [], [], [], [], []);

        /// <summary>What the runtime compiled and collected in each longest frame, when its events are listened to.</summary>
        public System.Text.StringBuilder Events { get; } = new();

        private static bool InScene(SceneType scene) => Scenes.ActiveName == scene.ToString();

        /// <summary>Writes the pictures of the screens written down, once the road is over.</summary>
        public void WritePictures() => SceneryCapture.WritePictures(_pictures);

        public void Play()
        {
            meter.Scene = () => Scenes.ActiveName;
            // The road reaches the match a few minutes on, when its slot lets a hand begin.
            game.Time.Advance(TimeSpan.FromMinutes(MatchMinute - 3 - game.Time.GetLocalNow().Minute));
            game.SetBalance(80_000);
            game.Launch();
            game.Wait(1);
            Scene("splash → hot update", () => { }, () => InScene(SceneType.HotfixScene));
            Scene("hot update → login", () => { }, () => InScene(SceneType.LoginScene));
            game.Click("Agree", seconds: 30);
            game.Wait(1);
            Scene("login → lobby", () => game.Click("游客登录"), () => InScene(SceneType.HallScene));
            game.CloseOpeningPopups();

            foreach (var (name, before, button) in Roads.LobbyPanels)
            {
                foreach (string step in before)
                {
                    game.Click(step);
                    game.Wait(PanelSeconds);
                }
                Panel(name, button);
                BackToTheLobby();
            }

            ThreePlayer();
            Shanghai();
            Match();
        }

        private void ThreePlayer()
        {
            game.Server.Rooms.Deals.Enqueue(new FixedDeal("2 AA K QQQ J T 9 88 7 6 5 4 3"));
            Scene("lobby → three-player room list", () => game.Click("三人斗地主"), () => game.Shown<RoomLayer>() is not null);
            game.Click("经典场");
            game.Wait(1);
            Scene("three-player room list → table", () => game.Click("Room0"), Seated);

            var table = new TableDriver(game);
            table.UntilAsked(OperateGroup.CallLandLord);
            game.Wait(1);
            Panel("table rules", "规则");
            game.Click("Close");
            game.Wait(1);
            Panel("table settings", "设置");
            game.ClickAt(TableDriver.PointOn(0));
            game.Wait(1);
            Panel("table chat", "聊天");
            game.ClickAt(new Vector2(0, 150));
            game.Wait(1);

            table.PlayUntil(() => table.Server.Outcomes is not null || table.IsOver);
            Watch("table result", () => { }, () => table.IsOver, PanelSeconds, Result.LongestPanelFrame);
            Scene("three-player table → lobby", () => game.Click("返回大厅"), () => InScene(SceneType.HallScene));
            game.CloseOpeningPopups();
        }

        private void Shanghai()
        {
            game.Server.Rooms.Deals.Enqueue(ShanghaiTable.Deal(0, ShanghaiTable.PlainHand));
            Scene("lobby → Shanghai room list", () => game.Click("上海斗地主"), () => game.Shown<RoomLayer>() is not null);
            Scene("Shanghai room list → table", () => game.Click("Room0"), Seated);
            Leave("Shanghai table → lobby");
        }

        private void Match()
        {
            game.Click("四人比赛");
            game.Wait(1);
            game.Click("100福卡赛");
            game.Wait(1);
            game.Until(() => game.Time.GetLocalNow().Minute >= MatchMinute, seconds: 600);
            game.See("立即比赛");
            Scene("match → table", () => game.Click("立即比赛"), () => InScene(SceneType.MatchScene) && Hand.isGameStart);
            Leave("match table → lobby");
        }

        private void Leave(string name) => Scene(
            name,
            () =>
            {
                game.Click("离开");
                game.Wait(0.5f);
                if (game.FindControl("Confirm") is { } confirm)
                    game.Click(confirm);
            },
            () => InScene(SceneType.HallScene));

        private bool Seated() => SceneMgr.IsTableScene() && Me.roomCache.tableID >= 0 && game.Shown<ConnectLoading>() is null;

        private void Panel(string name, string button) => Watch(name, () => game.Click(button), () => true, PanelSeconds, Result.LongestPanelFrame);

        /// <summary>
        /// Watches a change of scene, and keeps apart the longest of its frames that showed the scene it left and of
        /// those from the first that showed the new one on. At the large size, the screen that it leaves is written down
        /// first, and again as each frame that shows it before the change has come takes longer than those before: so the
        /// floor draws that screen as its longest frame showed it, the splash's clip or a box asked of the table too.
        /// </summary>
        private void Scene(string name, Action act, Func<bool> arrived)
        {
            string left = Scenes.ActiveName;
            if (screens is not null)
            {
                Capture(TheRoad.Left(name));
                double longest = 0;
                meter.Recorded = frame =>
                {
                    if (frame.Scene == left && frame.Milliseconds > longest && !arrived())
                    {
                        longest = frame.Milliseconds;
                        Capture(TheRoad.Left(name));
                    }
                };
            }
            var frames = Watch(name, act, arrived, SceneSeconds, Result.LongestSceneFrame);
            meter.Recorded = null;

            // A room list is shown within the lobby's scene: there every frame is the new screen's.
            int arrival = frames.FindIndex(frame => frame.Scene != left);
            if (arrival > 0)
                Result.LongestLeavingFrame[name] = frames[..arrival].Max(frame => frame.Milliseconds);
            Result.LongestArrivingFrame[name] = frames[Math.Max(0, arrival)..].Max(frame => frame.Milliseconds);
        }

        /// <summary>Keeps the longest frame from the act until that long after the condition first holds, and gives the frames.</summary>
        private List<Sample> Watch(string name, Action act, Func<bool> arrived, float seconds, Dictionary<string, double> longest)
        {
            var frames = meter.Record();
            act();
            game.Until(arrived, seconds: 60, what: name);
            game.Wait(seconds);
            var frame = frames.MaxBy(frame => frame.Milliseconds);
            longest[name] = frame.Milliseconds;
            Result.Longest[name] = frame;
            if (screens is not null)
                Capture(name);
            if (events is not null)
            {
                // The process's first thread, which plays the road, has the process's id for its own.
                Events.Append(CultureInfo.InvariantCulture, $"{name}: {frame.Milliseconds:0.0} ms\n")
                    .Append(events.Within(frame.Began, frame.Began.AddMilliseconds(frame.Milliseconds), Environment.ProcessId));
            }
            return frames;
        }

        /// <summary>Writes down what the screen shows now, under that name, over what was written under it before.</summary>
        private void Capture(string name)
        {
            string screen = Result.Screens.GetValueOrDefault(name) ?? $"{Result.Screens.Count}";
            SceneryCapture.Write(Path.Combine(screens!, screen), _pictures, Path.Combine(screens!, "pictures"));
            Result.Screens[name] = screen;
        }

        private void BackToTheLobby()
        {
            for (int tries = 0; game.FindControl("btnTask") is null; tries++)
            {
                var close = Closes.Select(game.FindControl).FirstOrDefault(control => control is not null)
                    ?? throw new InvalidOperationException($"No way back to the lobby: {string.Join(", ", game.Texts)}");
                if (tries > 8)
                    throw new InvalidOperationException("The lobby doesn't come back.");
                game.Click(close);
                game.Wait(1);
            }
        }
    }
}
