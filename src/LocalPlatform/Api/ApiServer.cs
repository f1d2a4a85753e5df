/*
 * Turns every concrete Feature in the assembly into a set of routes and answers HTTP requests with
 * them. The constructor creates the features and indexes their marked methods; Start must follow
 * to define the tables and start the features. Serve reads the query string, lets the fault
 * settings step in and passes the request to Answer, which checks the sign, runs the command in a
 * transaction and turns known exceptions into replies.
 */
using System.Reflection;
using Microsoft.AspNetCore.Http;

namespace DouDiZhu.LocalPlatform;

/// <summary>The signed HTTP API: finds the features, checks each request and runs its command.</summary>
internal sealed class ApiServer
{
    private const BindingFlags AnyMethod =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>What a command answers when the store has no room for its change.</summary>
    public const string FullDisk = "服务器存储空间已满，请稍后再试";

    private readonly PlatformServer _platform;
    private readonly List<Feature> _features;
    private readonly Dictionary<string, (CommandAttribute Command, Func<ApiRequest, Reply> Run)> _commands = [];

    public ApiServer(PlatformServer platform)
    {
        _platform = platform;
        // Each feature needs a public constructor that takes just the platform. Sorting by name
        // makes creation, schema and start order the same on each run.
        _features =
        [
            .. typeof(Feature).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract)
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (Feature)Activator.CreateInstance(type, platform)!),
        ];
        _features.ForEach(AddCommands);
    }

    public void Start() => _platform.Db.Transaction(() =>
    {
        // All the tables are defined before any feature starts, since a Start may already query
        // them, as Contest does with unpaid_periods.
        foreach (var feature in _features.Where(feature => feature.Schema != ""))
            _platform.Db.Define(feature.Schema);
        _features.ForEach(feature => feature.Start());
    });

    /// <summary>
    /// Throws unless exactly one feature fits T, so asking for a shared base such as Contest fails
    /// once two features derive from it.
    /// </summary>
    public T Feature<T>() where T : Feature => _features.OfType<T>().Single();

    public bool Has(string route) => _commands.ContainsKey(route);

    public IReadOnlyCollection<string> Routes => _commands.Keys;

    public async Task Serve(string route, HttpContext context)
    {
        var request = new ApiRequest(_platform, route, ReadPairs(context.Request.QueryString));
        if (!await _platform.Faults.Admit(Link.Api, request, context))
            return;

        var (status, json) = Answer(request);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(_platform.Faults.RewriteReply?.Invoke(route, json) ?? json);
    }

    private (int Status, string Json) Answer(ApiRequest request)
    {
        // Throws for an unknown route, outside the try below, so callers should ask Has first.
        var (command, run) = _commands[request.Route];
        if (!RequestSign.IsValid(request, command.Signing, _platform.Deployment.SignKey, _platform.Time.GetUtcNow()))
            return Reject(request, StatusCodes.Status403Forbidden, "the sign is wrong or out of date");

        try
        {
            // A refusal set up in the faults replaces the command, and no transaction is opened
            // for it.
            var reply = _platform.Faults.RefusalOf(request.Route) ?? _platform.Db.Transaction(() =>
            {
                _platform.Faults.MeetFullDisk(request.Route);
                return run(request);
            });
            return (StatusCodes.Status200OK, reply.Json);
        }
        catch (RefusalException refusal)
        {
            // The exception has already left the transaction, so the command's changes are undone.
            // The client still gets status 200 and finds the refusal in the JSON.
            var reply = Reply.Refusal(
                command.Data, refusal.Code, refusal.Message, Reply.Code(refusal.Code, refusal.Message));
            return (StatusCodes.Status200OK, reply.Json);
        }
        catch (Exception full) when (Database.IsFull(full))
        {
            // Answered with the command's own refusal code, so the client can treat a full disk
            // like any other refusal of that command.
            _platform.LogFullDisk(request.Route);
            var reply = Reply.Refusal(
                command.Data, command.RefusalCode, FullDisk, Reply.Explain(FullDisk, command.RefusalCode));
            return (StatusCodes.Status200OK, reply.Json);
        }
        catch (MalformedRequestException malformed)
        {
            return Reject(request, StatusCodes.Status400BadRequest, malformed.Message);
        }
    }

    private (int Status, string Json) Reject(ApiRequest request, int status, string reason)
    {
        _platform.Log($"{request.Route}: {reason}");
        return (status, Reply.Code(status, reason).Json);
    }

    private void AddCommands(Feature feature)
    {
        // Reflection leaves out private methods of base classes, so a command declared privately
        // in a base class would not be registered.
        foreach (var method in feature.GetType().GetMethods(AnyMethod))
        {
            foreach (var command in method.GetCustomAttributes<CommandAttribute>())
            {
                // A method with the wrong signature fails here, and a route used twice fails in
                // Add below, so both show up at startup and not at the first request.
                var run = method.CreateDelegate<Func<ApiRequest, Reply>>(method.IsStatic ? null : feature);
                _commands.Add(command.Route, (command, run));
            }
        }
    }

    /// <summary>
    /// Splitting at the first '=' keeps the padding of Base64 values: "k=YQ==" gives ("k", "YQ=="),
    /// and a bare "k" gives an empty value. Order and repeated keys are kept, because a sign may
    /// cover the values as sent. A '+' stays a '+', since only percent escapes are decoded.
    /// </summary>
    private static List<(string, string)> ReadPairs(QueryString query) =>
    [
        .. (query.Value ?? "").TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split('=', 2))
            .Select(parts => (parts[0], Uri.UnescapeDataString(parts.ElementAtOrDefault(1) ?? ""))),
    ];
}
