using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>One signed request to the HTTP API. All of its content travels in the query.</summary>
public sealed class NetData
{
    /// <param name="args">The path, the command, then keys and values in turn.</param>
    public NetData(params object?[] args)
    {
        path = Text(args[0]);
        command = Text(args[1]);
        if (args.Length <= 2)
            return;

        List<Entry> entries = [.. args[2..].Chunk(2).Select(pair => new Entry(Text(pair[0]), Text(pair[1]))), Now()];
        paramStr = Signed($"{path}/{command}" == ApiRoutes.ChangeName2 ? entries : Sorted(entries));
    }

    /// <summary>The nickname change, whose sign the server checks in this fixed order.</summary>
    public NetData(string path, string command, string nickName, string userID, bool isCheck)
    {
        this.path = path;
        this.command = command;
        paramStr = Signed(
            [new("NickName", nickName), new("examPackage", Text(Me.userInfo.userID)), Now(), new("userID", userID)]);
    }

    /// <summary>A request whose sign the caller has made.</summary>
    public NetData(string path, string command, int count, string sign)
    {
        this.path = path;
        this.command = command;
        paramStr = Query(Sorted([new("count", Text(count)), new("userid", Text(Me.userInfo.userID)), Now()]), sign);
    }

    /// <summary>The general form for a route of <see cref="ApiRoutes"/>: keys and values in turn.</summary>
    public static NetData To(string route, params object?[] pairs) =>
        new([ApiRoutes.PathOf(route), ApiRoutes.CommandOf(route), .. pairs]);

    /// <summary>The nickname change, in its fixed order.</summary>
    public static NetData ToChangeName(string nickName, string userID) =>
        new(ApiRoutes.PathOf(ApiRoutes.ChangeName2), ApiRoutes.CommandOf(ApiRoutes.ChangeName2), nickName, userID, isCheck: true);

    public string path { get; }
    public string command { get; }

    /// <summary>The finished query; empty for a request without pairs. It may hold secrets: never log it.</summary>
    public string paramStr { get; } = "";

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static Entry Now() => new("time", TimeStamp.GetTimeStamp());

    // The server sorts as a dictionary does: "Userid" comes after "time".
    private static List<Entry> Sorted(List<Entry> entries) =>
        [.. entries.OrderBy(entry => entry.Key.ToLowerInvariant(), StringComparer.Ordinal)];

    private static string Signed(List<Entry> entries) =>
        Query(entries, MD5.CyrptoMD5(string.Concat(entries.Select(entry => entry.Value)) + ServerLocal.SIGN_KEY));

    private static string Query(List<Entry> entries, string sign) =>
        string.Join('&', entries.Append(new("sign", sign)).Select(e => $"{e.Key}={Uri.EscapeDataString(e.Value)}"));

    private readonly record struct Entry(string Key, string Value);
}
