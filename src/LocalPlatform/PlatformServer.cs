using System.Net;
using System.Security.Cryptography;
using DouDiZhu.Transport;
using Microsoft.AspNetCore.Http;

namespace DouDiZhu.LocalPlatform;

/// <summary>
/// The whole local platform, listening on loopback from construction to disposal. Every message, command and timer
/// runs under one lock, so nothing inside needs another.
/// </summary>
public sealed class PlatformServer : IDisposable
{
    private readonly PlatformOptions _options;
    private readonly ApiServer _api;
    private readonly Stack<IDisposable> _owned = [];
    private bool _stopped;

    /// <exception cref="PortTakenException" />
    public PlatformServer(PlatformOptions options)
    {
        _options = options;
        Random = new Random(options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue));
        Faults = new Faults(this);
        Files = new FileServer(options.ContentFolder);
        var store = StoreFile(options.DataFolder);
        try
        {
            Db = Own(new Database(store, Gate));
            if (Db.WasEmpty)
                Log($"The store {store} was empty: a new one has begun in it, with new accounts and keys.");
            Sockets = Own(new Switchboard(this));
            Accounts = new Accounts(Db, Time);
            Credentials = new Credentials(Db, Time);
            Hands = new HandLog(Db, Accounts, Time);
            Hands.VoidOpenHands(Log);
            _api = new ApiServer(this);

            // Whoever connects early waits here until the platform is whole.
            lock (Gate)
            {
                Lobby = new LobbyServer(this, options.Port);
                Rooms = new RoomServers(this);
                var web = Own(new WebServer(options.Port == 0 ? 0 : options.Port + 1, Serve));
                Deployment = Describe(Keys.Load(Db), web.Url);
                _api.Start();
            }
        }
        catch (Exception failure)
        {
            Dispose();
            if (Database.IsDamaged(failure))
            {
                throw new IOException(
                    $"The store {store} is damaged ({failure.Message.TrimEnd('.')}). "
                    + "Move it aside to begin with a new store, or put back a copy of it.",
                    failure);
            }
            throw;
        }
    }

    /// <summary>What a client needs to reach this platform.</summary>
    public Deployment Deployment { get; }

    public Database Db { get; }

    public Accounts Accounts { get; }

    public Credentials Credentials { get; }

    public HandLog Hands { get; }

    public LobbyServer Lobby { get; }

    public RoomServers Rooms { get; }

    public FileServer Files { get; }

    public Faults Faults { get; }

    public TimeProvider Time => _options.Time;

    public Random Random { get; }

    /// <summary>The platform's lock. Code outside takes it to read or change anything but the store.</summary>
    public Lock Gate { get; } = new();

    internal Switchboard Sockets { get; }

    public T Feature<T>() where T : Feature => _api.Feature<T>();

    /// <summary>The route, "path/command", of every command that the HTTP API answers.</summary>
    public IReadOnlyCollection<string> Commands => _api.Routes;

    /// <summary>Writes a line to the platform's console.</summary>
    public void Log(string line) => _options.Log(line);

    /// <summary>Says that a change was lost because the store's disk is full, and where that disk is.</summary>
    internal void LogFullDisk(string what) => Log(
        $"{what}: not done, the disk is full where the store is kept ({_options.DataFolder ?? "in memory"}). "
        + "Free some room on it.");

    /// <summary>
    /// Runs the action later under the lock, unless the result has been disposed by then. While the store's disk is
    /// full, the action is tried again every few seconds until it is done.
    /// </summary>
    public IDisposable After(TimeSpan delay, Action action) => new Appointment(this, delay, action);

    /// <summary>
    /// Does the job now and, while the store's disk is full, again as <see cref="After"/> does. The caller has told
    /// what the full disk holds up, so no retry is logged.
    /// </summary>
    public void UntilDone(Action job)
    {
        try
        {
            job();
        }
        catch (Exception full) when (Database.IsFull(full))
        {
            _ = new Appointment(this, Appointment.Retry, job, told: true);
        }
    }

    /// <summary>Whether no frame is on its way between the platform and the clients in this process.</summary>
    public bool IsLevelWith(IReadOnlyList<Traffic> clients)
    {
        lock (Gate)
            return Sockets.IsLevelWith(clients);
    }

    public void Dispose()
    {
        lock (Gate)
            _stopped = true;
        while (_owned.TryPop(out var part))
            part.Dispose();
    }

    /// <summary>The way in for sockets and timers: takes the lock, and keeps a failure from going further.</summary>
    public void Run(Action action)
    {
        lock (Gate)
        {
            try
            {
                if (!_stopped)
                    action();
            }
            catch (Exception full) when (Database.IsFull(full))
            {
                LogFullDisk("A message");
            }
            catch (Exception failure)
            {
                _options.Failed(failure);
            }
        }
    }

    private async Task Serve(HttpContext context)
    {
        var path = (context.Request.Path.Value ?? "").TrimStart('/');
        try
        {
            if (_api.Has(path))
            {
                await _api.Serve(path, context);
            }
            else if (!HttpMethods.IsGet(context.Request.Method))
            {
                Log($"{context.Request.Path.ToUriComponent()}: no such command");
                context.Response.StatusCode = StatusCodes.Status404NotFound;
            }
            else if (await Faults.Admit(Link.Files, new ApiRequest(this, path, []), context))
            {
                await Files.Serve(path, context);
            }
        }
        catch (Exception failure) when (failure is not OperationCanceledException && !_stopped)
        {
            _options.Failed(failure);
            throw;
        }
    }

    private Deployment Describe(Keys keys, string url) => new()
    {
        LobbyAddresses = [.. Enumerable.Repeat(IPAddress.Loopback.ToString(), 4)],
        LobbyPort = Lobby.Port,
        ApiUrl = url,
        TestApiUrl = url,
        IosUrl = url,
        UpdateUrl = url + FileServer.UpdatesPath,
        SiteUrl = url,
        FilingUrl = url + "filing.html",
        SimulatorUrl = url + "simulator/",
        SignKey = keys.SignKey,
        WrapMarker = keys.WrapMarker,
        CipherKey = keys.CipherKey,
        RobotPassword = keys.RobotPassword,
        CustomerPhone = "400-000-0000",
        CustomerWechat = "斗地主客服",
        CustomerQQ = "800000000",
        DebugGame = _options.Debug,
        ConsoleUse = _options.Debug,
    };

    private T Own<T>(T part) where T : IDisposable
    {
        _owned.Push(part);
        return part;
    }

    private static string? StoreFile(string? folder) =>
        folder is null ? null : Path.Combine(Directory.CreateDirectory(folder).FullName, "platform.db");
}
