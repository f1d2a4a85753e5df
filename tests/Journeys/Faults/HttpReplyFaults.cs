/*
 * Sends the client's commands and clicks through its lobby while the server's replies are spoilt,
 * held back, refused or met by a full store, then checks that the lobby still works. Two tests
 * bypass the screens: ApiLayer collects the commands by reflection, Call and Argument fill in
 * their parameters, and each is sent under every fault. The other two drive the lobby's panels and
 * the launch under the faults that Trouble sets. The runs for the channels share nothing but a
 * list of routes in a file above the data folder, which the last channel compares with the
 * server's commands, so it has to run last.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

/// <summary>Replies that come empty, mistyped or malformed, for every command that the client sends.</summary>
public sealed class HttpReplyFaults
{
    // Enough for a request of each kind where a number or an enumeration chooses it.
    private static readonly int[] Choices = [0, 1, 2];

    // The lobby's buttons that open a panel or a page; in the first few, a click at random leads to neither a table nor
    // the login screen.
    private static readonly string[] Panels =
        ["商城", "btnExchange", "活动", "任务", "福利", "邮件", "客服", "排行", "四人比赛", "三人斗地主", "HeadImg", "Setting"];

    private const int PanelsToClickAround = 7;

    private const int ClicksInAPanel = 4;

    /// <summary>
    /// Must equal the number of cases in Trouble: a case added there is not reached until this
    /// number grows with it.
    /// </summary>
    private const int TroubleKinds = 3;

    /// <summary>
    /// The first name found is the one clicked, so a plain close button is preferred to answering a
    /// box.
    /// </summary>
    private static readonly string[] WaysOut = ["Main/Close", "Close", "Back", "取消", "知道了", "确定", "离开"];

    // Where a click falls outside any panel: a panel that has no close button closes so.
    private static readonly Vector2 Outside = new(-Display.DesignSize.X / 2 + 4, 0);

    public static TheoryData<int> Seeds => [.. Soak.Seeds()];

    // A build for a channel of its own logs in and pays by other commands.
    private static readonly string[] Channels = ["Company", Channel.Huawei, Channel.Oppo];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_command_outlives_every_kind_of_spoilt_reply_and_the_lobby_still_works(int seed) =>
        Journey.Run([.. Channels.Select(channel => (Action<Game>)(game => SpoilEveryReply(game, seed, channel)))]);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Each_panel_of_the_lobby_can_be_left_while_its_replies_are_spoilt_stalled_or_lost(int seed) => Journey.Run(game =>
    {
        game.Seed = seed;
        game.EnterLobby();
        game.Log.Expect("[NetHttp]");
        game.Log.Expect(ReplySpoilers.Refusal);
        var random = new Random(seed);
        var faults = game.Server.Faults;
        // Taken before any panel opens, so that subtracting it later leaves just the controls that
        // a panel has added.
        var lobby = Reachable().ToHashSet();
        for (int i = 0; i < Panels.Length; i++)
        {
            // The kind moves on with each panel: with seed 0 the first meets spoilt replies, the
            // second stalled ones, the third refused ones, the fourth spoilt ones again. Another
            // seed shifts which panel meets which.
            Trouble(game, random, seed + i);
            game.Click(Panels[i]);
            game.Wait(1);
            // Panels from the eighth on are opened and left without clicks inside, because a
            // random click there could leave the lobby.
            for (int click = 0; click < ClicksInAPanel && i < PanelsToClickAround; click++)
            {
                // Looked up again before each click, since the click before may have closed the
                // panel or opened another.
                var controls = Reachable().Where(control => !lobby.Contains(control)).ToList();
                if (controls.Count == 0)
                    break;
                game.ClickAt(Player.Reach(controls[random.Next(controls.Count)])!.Value);
                game.Wait(0.5f);
            }

            // The first way back is walked with the fault still in force. The second, after it is
            // lifted, deals with whatever a late reply has opened in the meantime.
            game.Wait(1);
            ReturnToLobby(game);
            faults.Clear();
            game.Wait(1);
            ReturnToLobby(game);
        }

        game.Click("商城");
        game.See("￥68");
    });

    /// <summary>
    /// Three consecutive numbers leave each remainder of three once, so each seed covers all kinds
    /// of trouble: seed 4 gives 4, 5 and 6, which are kinds 1, 2 and 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_road_from_the_splash_reaches_the_login_screen_and_goes_on_once_the_replies_are_whole(int seed) =>
        Journey.Run(
            [.. Enumerable.Range(seed, TroubleKinds).Select(kind => (Action<Game>)(game => LaunchInTrouble(game, kind)))]);

    private static void LaunchInTrouble(Game game, int kind)
    {
        game.Seed = kind;
        game.Log.Expect("[NetHttp]");
        game.Log.Expect(ReplySpoilers.Refusal);
        // Set before the launch, so that the requests of the splash screen meet the trouble too,
        // not only the login.
        Trouble(game, new Random(kind), kind);
        var login = game.LaunchToLogin();
        if (!login.isAgreePrivacy.IsOn)
            game.Click("Consent");
        game.Click("游客登录");
        game.Wait(3);
        // Both outcomes pass, as some trouble lets the login through; a client stuck on any other
        // screen fails.
        Assert.True(game.Shown<Client.Login.LoginLayer>() is not null || game.Shown<HallLayer>() is not null);

        // A box that tells of a failed login offers to try again.
        game.Server.Faults.Clear();
        game.Wait(3);
        if (game.FindControl("CommonMsg/Main/Node/Confirm") is { } retry)
            game.Click(retry);
        game.Wait(3);
        // Without a box to confirm, or when confirming has not led to the hall, the login is
        // started again by hand.
        if (game.Shown<HallLayer>() is null)
            game.Click("游客登录");
        game.UntilScene(SceneType.HallScene);
    }

    [Fact]
    public void Every_command_that_meets_a_full_store_is_refused_in_a_reply_that_its_reader_reads() =>
        Journey.Run([.. Channels.Select(channel => (Action<Game>)(game => RefuseEveryCommand(game, channel)))]);

    private static void RefuseEveryCommand(Game game, string channel)
    {
        game.Deployment = game.Deployment with { ChannelId = channel };
        game.EnterLobby();
        // Expected here so that the run goes on to its end, where the assertion lists all such
        // lines together.
        game.Log.Expect("unreadable reply");

        // The client logs the reason of a refused order as an error.
        game.Log.Expect("服务器存储空间已满，请稍后再试");
        // Filled only after the lobby is entered, because the login has to succeed first.
        game.Server.Faults.FillDisk();
        var commands = ApiLayer();
        foreach (int choice in Choices)
        {
            (Me.lobbyCache.bCanGetDole, Me.userInfo.score) = (true, 0);
            // A command without a number or enumeration has one choice and is sent in the first
            // round only; the others have three and are sent in each round.
            commands.Where(command => choice < command.Choices).ToList().ForEach(command => command.Send(choice));
            game.Step(3);
        }

        var unread = game.Log.Lines.Where(line => line.Contains("unreadable reply", StringComparison.Ordinal)).ToList();
        Assert.True(unread.Count == 0, string.Join('\n', unread));
        string routes = Path.Combine(game.DataFolder, "..", "refused");
        const string full = ": not done, the disk is full";
        // Keeps the text before the phrase, which is the route. Appending adds to what the earlier
        // channels wrote.
        File.AppendAllLines(routes, game.ServerLines.Where(line => line.Contains(full, StringComparison.Ordinal))
            .Select(line => line[..line.IndexOf(full, StringComparison.Ordinal)]));
        game.Server.Faults.Clear();
        ReturnToLobby(game);
        game.Click("商城");
        game.See("￥68");
        // Some commands are sent on one channel only, so the comparison has to wait until the file
        // holds the routes of all three.
        if (channel == Channels[^1])
        {
            var unrefused = game.Server.Commands.Except(File.ReadAllLines(routes))
                .Where(route => !route.StartsWith("simulator/", StringComparison.Ordinal)).Order().ToList();
            Assert.True(unrefused.Count == 0, $"Not refused: {string.Join(' ', unrefused)}");
        }
    }

    /// <summary>Spoils every reply, holds every request, or answers none, by the number.</summary>
    private static void Trouble(Game game, Random random, int kind)
    {
        var faults = game.Server.Faults;
        switch (kind % TroubleKinds)
        {
            case 0:
                faults.RewriteReply = (_, reply) =>
                {
                    // Random is not thread-safe, and the lock keeps two replies from drawing on it
                    // at once.
                    lock (random)
                        return ReplySpoilers.All[random.Next(ReplySpoilers.All.Length)].Spoil(reply, random);
                };
                break;
            case 1:
                faults.Stall(Link.Api);
                break;
            default:
                faults.Refuse(Link.Api);
                break;
        }
    }

    /// <summary>
    /// Sends the whole API layer once for each kind of spoiling and each choice. The faults start
    /// after the lobby is entered, so the login gets whole replies.
    /// </summary>
    private static void SpoilEveryReply(Game game, int seed, string channel)
    {
        game.Seed = seed;
        game.Deployment = game.Deployment with { ChannelId = channel };
        game.EnterLobby();
        game.Log.Expect("[NetHttp]");
        game.Log.Expect(ReplySpoilers.Refusal);
        ConcurrentDictionary<string, int> spoilt = [];
        var commands = ApiLayer();
        foreach (var (kind, spoil) in ReplySpoilers.All)
        {
            game.Server.Faults.RewriteReply = (route, reply) =>
            {
                // Counts the replies of this route over all kinds and choices, starting at 1, so
                // that a repeated command is spoilt differently each time.
                int times = spoilt.AddOrUpdate(route, 1, (_, count) => count + 1);
                // The generator depends on the seed, the route and the count, not on the order in
                // which replies to different routes arrive, so a failure can be repeated. With
                // seed 1 and a first reply the hash starts at 7920, and a letter 'a' makes it 7920
                // * 31 + 97 = 245617.
                return spoil(reply, new Random(route.Aggregate(seed * 7919 + times, (hash, letter) => hash * 31 + letter)));
            };
            foreach (int choice in Choices)
            {
                // So that the relief is asked for too.
                (Me.lobbyCache.bCanGetDole, Me.userInfo.score) = (true, 0);
                commands.Where(command => choice < command.Choices).ToList().ForEach(command => command.Send(choice));
                try
                {
                    game.Step(3);
                }
                catch (Exception failure)
                {
                    // The same commands go out for every kind, so the message has to name the
                    // kind; the inner exception keeps the stack.
                    throw new InvalidOperationException($"With replies that are {kind}: {failure.Message}", failure);
                }
            }
        }

        // Each spoilt reply stood for the command's own answer, not for a rejected request.
        Assert.DoesNotContain(
            game.ServerLines, line => line.Contains("is missing or malformed") || line.Contains("sign is wrong"));
        game.Server.Faults.Clear();
        ReturnToLobby(game);
        game.Click("商城");
        game.See("￥68");
        string routes = Path.Combine(game.DataFolder, "..", "spoilt");
        File.AppendAllLines(routes, spoilt.Keys);
        if (channel == Channels[^1])
        {
            // The simulator's page stands for the phone side, and the player answers it.
            var unsent = game.Server.Commands.Except(File.ReadAllLines(routes))
                .Where(route => !route.StartsWith("simulator/", StringComparison.Ordinal)).Order().ToList();
            Assert.True(unsent.Count == 0, $"Not sent: {string.Join(' ', unsent)}");
        }
    }

    /// <summary>
    /// Every request of the client's API layer: each method of each controller, and each way to pay, with arguments
    /// that the platform takes, so that the reply is the command's own.
    /// </summary>
    private static List<(Action<int> Send, int Choices)> ApiLayer()
    {
        // A new controller method is picked up without any change here, provided that Argument can
        // make a value for each of its parameters. Void methods declared below ACtrBase count,
        // which leaves out getters and what is inherited from ACtrBase or object.
        var controllers = typeof(CtrMgr).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Select(property => property.GetValue(null)).OfType<ACtrBase>();
        // DoPay is left out because it is added below once for each payment key, with arguments
        // that fit the key.
        var payments = typeof(PayProcess).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.Name != nameof(PayProcess.DoPay));
        return
        [
            .. controllers.SelectMany(controller => controller.GetType()
                .GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(method => method.DeclaringType!.IsSubclassOf(typeof(ACtrBase)) && method.ReturnType == typeof(void))
                .Where(method => method.Name != nameof(ACtrBase.Clear))
                .Select(method => Call(method, controller))),
            .. payments.Select(method => Call(method, null)),
            .. PayProcess.PayHttpURLDic.Keys.Where(key => key is not (Channel.Huawei or Channel.Oppo)).Select(key =>
                ((Action<int>)(_ => PayProcess.DoPay(0, 30, "", key, key.Replace("Vip", "", StringComparison.Ordinal))), 1)),
            (_ => CtrMgr.TrySetReviewState(), 1),
        ];
    }

    /// <summary>
    /// The arguments are made when the command is sent, not when the list is built, so the channel
    /// is the one in force at that moment.
    /// </summary>
    private static (Action<int>, int) Call(MethodInfo method, object? target)
    {
        var parameters = method.GetParameters();
        // Only a plain int or enumeration counts. A method whose numbers are all long or nullable
        // is sent once, with choice 0.
        bool chooses = parameters.Any(parameter => parameter.ParameterType.IsEnum || parameter.ParameterType == typeof(int));
        // DoNotWrapExceptions lets a command's own exception through, instead of a
        // TargetInvocationException that hides its message.
        return (choice => method.Invoke(
            target, BindingFlags.DoNotWrapExceptions, null, [.. parameters.Select(p => Argument(p, choice))], null),
            chooses ? Choices.Length : 1);
    }

    /// <summary>
    /// The filters run when the result is enumerated, so callers copy it to a set or list at once,
    /// before the screen changes.
    /// </summary>
    private static IEnumerable<SceneObject> Reachable() => SceneObject.FindAll<Control>()
        .Where(control => control is not ScrollView && Player.IsShown(control.Owner) && Player.Reach(control.Owner) is not null)
        .Select(control => control.Owner);

    /// <summary>Closes what is open, and leaves a table, until the lobby's own buttons can be reached.</summary>
    private static void ReturnToLobby(Game game)
    {
        // Thirty attempts of 0.6 seconds each, 18 seconds of waiting in all, and then the texts on
        // screen are reported.
        for (int tries = 0; game.FindControl("商城") is null; tries++)
        {
            Assert.True(tries < 30, $"No way back to the lobby. On screen: {string.Join(" | ", game.Texts)}");
            if (WaysOut.Select(game.FindControl).FirstOrDefault(control => control is not null) is { } way)
                game.Click(way);
            else
                game.ClickAt(Outside);
            game.Wait(0.6f);
        }
    }

    /// <param name="choice">Each number and the choice of enumeration.</param>
    private static object? Argument(ParameterInfo parameter, int choice)
    {
        // A nullable parameter gets a value like its plain type, so an int? receives the choice
        // and not null.
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        string name = parameter.Name!.ToLowerInvariant();
        if (type.IsSubclassOf(typeof(Delegate)))
            return Ignore(type);
        // The order of the tests matters, as the first match wins: newPassword is encoded before
        // the general "pass" test would give it plain text, and a name with both "phone" and
        // "code" gets the phone number.
        if (type == typeof(string))
            return name == "channel" ? Channel.GetChannelID()
                : name is "oldpassword" or "newpassword" ? StringUtils.EncodeBase64("secret12")
                : name.Contains("phone") ? "13800001111"
                : name.Contains("code") ? "123456"
                : name.Contains("pass") || name.Contains("pwd") ? "secret12"
                : name.Contains("idcard") ? "11010519491231002X"
                : name.Contains("name") ? "王小囡"
                : "1";
        // Counts back from the last value: of five values, choices 0, 1 and 2 take indexes 4, 3
        // and 2. An enumeration therefore needs at least three values.
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1 - choice);
        // A bool becomes false for 0 and true otherwise. A struct that Convert cannot make from an
        // int throws, and any other reference type gets null.
        return type.IsValueType ? Convert.ChangeType(choice, type, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    /// <summary>A callback that does nothing.</summary>
    private static Delegate Ignore(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
        // Compiled to fit the signature of any delegate type; one that returns something returns
        // the default of that type.
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}
