using DouDiZhu.Transport;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DouDiZhu.LocalPlatform;

/// <summary>The four ways in which a client reaches the platform.</summary>
public enum Link
{
    Lobby,
    Room,
    Api,
    Files,
}

/// <summary>
/// The trouble that a test can make. A route is "path/command", or a file's path on the server. Whatever is set
/// here holds until <see cref="Clear"/>.
/// </summary>
public sealed class Faults
{
    private readonly PlatformServer _platform;
    private readonly HashSet<object> _stalled = [];
    private readonly HashSet<object> _cut = [];
    private readonly HashSet<int> _ignored = [];
    private readonly Dictionary<string, Reply> _refusals = [];
    private readonly HashSet<string> _fullDisk = [];
    private readonly Queue<Action> _held = [];
    private readonly HashSet<HttpContext> _stalledRequests = [];

    internal Faults(PlatformServer platform) => _platform = platform;

    /// <summary>Sees every command and file request as it arrives.</summary>
    public event Action<ApiRequest>? Requested;

    /// <summary>Sees every payload that a client sends, id included.</summary>
    public event Action<Link, byte[]>? Received;

    /// <summary>Given an outgoing payload, id included, returns the one to send instead, or null for none.</summary>
    public Func<Link, byte[], byte[]?>? RewriteFrame { get; set; }

    /// <summary>Given a command's route and its reply, returns the text to send instead.</summary>
    public Func<string, string, string>? RewriteReply { get; set; }

    /// <summary>How many HTTP requests a stall is holding.</summary>
    public int StalledRequests
    {
        get
        {
            lock (_platform.Gate)
                return _stalledRequests.Count;
        }
    }

    /// <summary>Closes the lobby's or the rooms' open connections; new ones are welcome.</summary>
    public void Drop(Link link) => _platform.Run(() => _platform.Sockets.Drop(link));

    /// <summary>Breaks off every request for the route without an answer.</summary>
    public void Drop(string route) => _platform.Run(() => _cut.Add(route));

    /// <summary>Holds everything on the link, both ways, while its connections stay open.</summary>
    public void Stall(Link link) => _platform.Run(() => _stalled.Add(link));

    public void Stall(string route) => _platform.Run(() => _stalled.Add(route));

    /// <summary>Closes every new connection or request on the link at once.</summary>
    public void Refuse(Link link) => _platform.Run(() => _cut.Add(link));

    /// <summary>Answers the command with this code and "data" without running it.</summary>
    public void Refuse(string route, int code = 1, object? data = null) =>
        _platform.Run(() => _refusals[route] = Reply.Code(code, data));

    /// <summary>
    /// Lets the command, or every command if none is named, meet a full disk before it reads or writes anything, so
    /// that it is answered as on a disk with no room.
    /// </summary>
    public void FillDisk(string? route = null) => _platform.Run(() => _fullDisk.Add(route ?? ""));

    /// <summary>Lets a lobby, room or game request with this id go unheard.</summary>
    public void Ignore(Enum messageId) => _platform.Run(() => _ignored.Add((int)(object)messageId));

    /// <summary>Ends all trouble; what was stalled goes on in its order.</summary>
    public void Clear() => _platform.Run(() =>
    {
        _stalled.Clear();
        _cut.Clear();
        _ignored.Clear();
        _refusals.Clear();
        _fullDisk.Clear();
        RewriteFrame = null;
        RewriteReply = null;
        _stalledRequests.Clear();
        while (_held.TryDequeue(out var release))
            _platform.Run(release);
    });

    internal bool Refuses(Link link) => _cut.Contains(link);

    internal bool Hears(Link link, byte[] payload)
    {
        Received?.Invoke(link, payload);
        return payload.Length < sizeof(int) || !_ignored.Contains(BitConverter.ToInt32(payload));
    }

    internal byte[]? Rewrite(Link link, byte[] frame)
    {
        if (RewriteFrame is null)
            return frame;
        return RewriteFrame(link, frame[sizeof(int)..]) is { } payload ? Utils.GetByteWrapped(payload) : null;
    }

    /// <summary>Does the step now, or when the link's stall ends.</summary>
    internal void Pass(Link link, Action step)
    {
        if (_stalled.Contains(link))
            _held.Enqueue(step);
        else
            step();
    }

    internal void MeetFullDisk(string route)
    {
        if (_fullDisk.Contains("") || _fullDisk.Contains(route))
            throw new SqliteException("SQLite Error 13: 'database or disk is full'.", raw.SQLITE_FULL);
    }

    internal Reply? RefusalOf(string route)
    {
        lock (_platform.Gate)
            return _refusals.GetValueOrDefault(route);
    }

    /// <summary>Waits out a stall; false if the request has been broken off instead.</summary>
    internal async Task<bool> Admit(Link link, ApiRequest request, HttpContext context)
    {
        var turn = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_platform.Gate)
        {
            Requested?.Invoke(request);
            if (_stalled.Contains(link) || _stalled.Contains(request.Route))
            {
                _stalledRequests.Add(context);
                _held.Enqueue(() => turn.SetResult(true));
            }
            else
            {
                turn.SetResult(!_cut.Contains(link) && !_cut.Contains(request.Route));
            }
        }

        try
        {
            if (await turn.Task.WaitAsync(context.RequestAborted))
                return true;
        }
        finally
        {
            _platform.Run(() => _stalledRequests.Remove(context));
        }

        context.Abort();
        return false;
    }
}
