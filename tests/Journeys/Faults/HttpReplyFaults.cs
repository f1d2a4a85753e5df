using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace DouDiZhu.Journeys;

/// <summary>Replies that come empty, mistyped or malformed, for every command that the client sends.</summary>
public sealed class HttpReplyFaults
{
    // Enough for a request of each kind where a number or an enumeration chooses it.
    private static readonly int[] Choices = [0, 1, 2];

    private static readonly string[] WaysOut = ["Main/Close", "Close", "Back", "取消", "知道了", "确定"];

    public static TheoryData<int> Seeds => [.. Soak.Seeds()];

    // A build for a channel of its own logs in and pays by other commands.
    private static readonly string[] Channels = ["Company", Channel.Huawei, Channel.Oppo];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_command_outlives_every_kind_of_spoilt_reply_and_the_lobby_still_works(int seed) =>
        Journey.Run([.. Channels.Select(channel => (Action<Game>)(game => SpoilEveryReply(game, seed, channel)))]);

    private static void SpoilEveryReply(Game game, int seed, string channel)
    {
        game.Seed = seed;
        game.Deployment = game.Deployment with { ChannelId = channel };
        game.EnterLobby();
        game.Log.Expect("[NetHttp]");
        game.Log.Expect(ReplySpoilers.Refusal);
        ConcurrentDictionary<string, int> spoilt = [];
        var commands = ApiLayer();
        foreach (var (name, spoil) in ReplySpoilers.All)
        {
            game.Server.Faults.RewriteReply = (route, reply) =>
            {
                int times = spoilt.AddOrUpdate(route, 1, (_, count) => count + 1);
                return spoil(reply, new Random(seed * 7919 + times));
            };
            foreach (int choice in Choices)
            {
                // So that the relief is asked for too.
                (Me.lobbyCache.bCanGetDole, Me.userInfo.score) = (true, 0);
                commands.Where(command => choice < command.Choices).ToList().ForEach(command => command.Send(choice));
                game.Step(3);
            }
        }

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
        var controllers = typeof(CtrMgr).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Select(property => property.GetValue(null)).OfType<ACtrBase>();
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
            .. PayProcess.PayHttpURLDic.Keys.Where(key => key is not (Channel.Huawei or Channel.Oppo)).Select(key => ((Action<int>)(_ =>
                PayProcess.DoPay(0, 30, "", key, key.Replace("Vip", "", StringComparison.Ordinal))), 1)),
            (_ => CtrMgr.TrySetReviewState(), 1),
        ];
    }

    private static (Action<int>, int) Call(MethodInfo method, object? target)
    {
        var parameters = method.GetParameters();
        bool chooses = parameters.Any(parameter => parameter.ParameterType.IsEnum || parameter.ParameterType == typeof(int));
        return (choice => method.Invoke(
            target, BindingFlags.DoNotWrapExceptions, null, [.. parameters.Select(p => Argument(p, choice))], null),
            chooses ? Choices.Length : 1);
    }

    /// <summary>Closes what is open until the lobby's own buttons can be reached.</summary>
    private static void ReturnToLobby(Game game)
    {
        for (int tries = 0; game.FindControl("商城") is null; tries++)
        {
            Assert.True(tries < 20, $"No way back to the lobby. On screen: {string.Join(" | ", game.Texts)}");
            if (WaysOut.Select(game.FindControl).FirstOrDefault(control => control is not null) is { } way)
                game.Click(way);
            game.Wait(0.6f);
        }
    }

    /// <param name="choice">Each number and the choice of enumeration.</param>
    private static object? Argument(ParameterInfo parameter, int choice)
    {
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        string name = parameter.Name!.ToLowerInvariant();
        if (type.IsSubclassOf(typeof(Delegate)))
            return Ignore(type);
        if (type == typeof(string))
            return name.Contains("phone") ? "13800001111"
                : name.Contains("code") ? "123456"
                : name.Contains("pass") || name.Contains("pwd") ? "secret12"
                : name.Contains("idcard") ? "11010519491231002X"
                : name.Contains("name") ? "王小囡"
                : "1";
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1 - choice);
        return type.IsValueType ? Convert.ChangeType(choice, type, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    /// <summary>A callback that does nothing.</summary>
    private static Delegate Ignore(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}
