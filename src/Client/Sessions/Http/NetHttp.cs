using System.Collections;
using System.Text.Json;

namespace DouDiZhu.Client;

/// <summary>Receives the body of a reply.</summary>
public delegate void NetHandle(string result);

/// <summary>
/// Sends requests to the HTTP API. One that fails is logged and calls nothing back. Only a request's path and command
/// ever reach the log.
/// </summary>
public static class NetHttp
{
    public const JsonSettings IgnoreNullSetting = JsonSettings.IgnoreNull;

    private static bool _checkedAddress;

    /// <summary>
    /// The way for a controller to ask: the handler gets the reply as a JSON object. Where the reply is not what the
    /// handler reads it as, the handler ends there and one error is logged.
    /// </summary>
    /// <param name="onNull">Takes a reply that is a JSON null, which is otherwise unreadable too.</param>
    public static void Request(NetData data, Action<Json> onReply, Action? onNull = null) => RequestHttp(data, body =>
    {
        try
        {
            var reply = Json.Parse(body);
            if (!reply.HasValue && onNull is not null)
                onNull();
            else
                onReply(reply.IsObject ? reply : throw new JsonException("It is not an object."));
        }
        catch (JsonException failure)
        {
            Log.Error("[NetHttp] {0}/{1}: unreadable reply: {2}", data.path, data.command, failure.Message);
        }
    });

    public static void RequestHttp(NetData data, NetHandle? callback = null)
    {
        WarnOnceIfUnencrypted();
        Log.Info(data.path + data.command);
        AppMgr.Instance.StartRoutine(Post(data, callback));
    }

    private static IEnumerator Post(NetData data, NetHandle? callback)
    {
        using var request = WebRequest.Post($"{ServerLocal.URL}{data.path}/{data.command}?{data.paramStr}");
        yield return request;

        if (request.Error is { } error)
            Log.Error("[NetHttp] {0}/{1}: {2}", data.path, data.command, error);
        else
            callback?.Invoke(request.Text);
    }

    private static void WarnOnceIfUnencrypted()
    {
        if (_checkedAddress)
            return;

        _checkedAddress = true;
        if (Uri.TryCreate(ServerLocal.URL, UriKind.Absolute, out var api)
            && api is { IsLoopback: false, Scheme: not "https" })
            Log.Warning("[NetHttp] the API at {0} is not https: passwords and tokens travel unencrypted", api.Host);
    }
}
