using DouDiZhu.Cards;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

/// <summary>
/// A table without a room around it. What each seat is sent goes through the client's decoder and is kept as a line
/// such as "GameCardlist 100 KK True"; "17?" is so many hidden cards and "17!" so many open ones. Seat n has
/// token 100 + n and user id 200 + n.
/// </summary>
internal sealed class BenchTable : IGameTable
{
    private readonly ManualClock _clock = new(DateTimeOffset.UnixEpoch);
    private readonly Queue<FixedDeal> _deals;
    private readonly List<string>[] _heard;

    public BenchTable(RoomPlan room, int seed, params FixedDeal[] deals)
    {
        (Room, Random, _deals) = (room, new Random(seed), new Queue<FixedDeal>(deals));
        var seats = Enumerable.Range(0, room.SeatCount).ToList();
        _heard = [.. seats.Select(_ => new List<string>())];
        Players = seats.ConvertAll(seat =>
            new GamePlayer { SeatID = seat, TokenID = 100 + seat, UserID = 200 + seat, Score = 1_000_000 });
        Hand = TableGames.Create(this);
    }

    public static RoomPlan ThreePlayer { get; } = RoomPlan.All.First(room => room.Game == GameKind.ThreePlayer);

    public static RoomPlan Shanghai { get; } = RoomPlan.All.First(room => room.Game == GameKind.Shanghai);

    public LandlordHand Hand { get; }

    /// <summary>The seats that the test plays.</summary>
    public int[] People { get; init; } = [];

    public RoomPlan Room { get; }

    public int Bet => 10;

    public Random Random { get; }

    public DateTimeOffset Now => _clock.GetUtcNow();

    public IReadOnlyList<GamePlayer> Players { get; }

    public bool IsOver { get; private set; }

    public int[] Changes => [.. Hand.Outcomes!.Select(outcome => outcome.ScoreChange)];

    /// <summary>Starts the hand and lets it run until a person is asked.</summary>
    public BenchTable Started()
    {
        Hand.Start();
        return Run();
    }

    /// <summary>Lets time pass until a person is asked or the hand is over.</summary>
    public BenchTable Run()
    {
        while (!IsOver && !People.Any(Hand.IsAsked))
            Wait(0.1);

        return this;
    }

    public void Wait(double seconds)
    {
        _clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.True(Now < DateTimeOffset.UnixEpoch.AddHours(1), "The hand is stuck.");
    }

    public BenchTable Say(int seat, byte[] frame)
    {
        Hand.Receive(seat, frame[sizeof(int)..]);
        return Run();
    }

    /// <summary>Takes the lines that the seat has been sent since it was last asked for them.</summary>
    public List<string> Heard(int seat)
    {
        List<string> lines = [.. _heard[seat]];
        _heard[seat].Clear();
        return lines;
    }

    public bool IsComputer(int seat) => !People.Contains(seat);

    public FixedDeal? TakeFixedDeal() => _deals.TryDequeue(out var deal) ? deal : null;

    /// <summary>What the hand has written to the platform's log.</summary>
    public List<string> Logged { get; } = [];

    public void Log(string line) => Logged.Add(line);

    public void Send(int seat, byte[] frame)
    {
        if (IsComputer(seat))
            return;

        IProtocolClient decoder = Room.Game == GameKind.ThreePlayer
            ? new SanRenDDZProtocol_Client(Listener.For<ISanRenDDZClientReceive>(_heard[seat], Describe))
            : new SHDDZProtocol_Client(Listener.For<ISHDDZClientReceive>(_heard[seat], Describe));
        decoder.OnReceive(frame[sizeof(int)..]);
    }

    public void Broadcast(byte[] frame) => Array.ForEach(People, seat => Send(seat, frame));

    public IDisposable After(TimeSpan delay, Action action) => _clock.CreateTimer(
        _ =>
        {
            if (!IsOver)
                action();
        },
        null,
        delay,
        Timeout.InfiniteTimeSpan);

    public bool ChargeFee(int fee)
    {
        foreach (var player in Players)
            player.Score -= fee;
        return true;
    }

    public bool Settle(IReadOnlyList<SeatOutcome> outcomes)
    {
        foreach (var (player, outcome) in Players.Zip(outcomes))
            player.Score += outcome.ScoreChange;
        return true;
    }

    public void AnnouncePlayers() => Array.ForEach(_heard, lines => lines.Add("Players"));

    public void EndHand() => IsOver = true;

    private static string? Describe(object? field) => field switch
    {
        Card card => card.IsJoker ? "joker" : "card",
        List<Card> { Count: 0 } => "-",
        List<Card> cards when cards.TrueForAll(card => !card.IsVisible && card.CardPoint == 0) => $"{cards.Count}?",
        List<Card> cards => cards.Count > 8 ? $"{cards.Count}!" : Pack.Format(cards),
        GameSteps steps => steps.IsSpring ? "spring" : "plain",
        GameStep step => $"x{step.Beishu}",
        GameStatistic seat => $"{seat.Player.Score}{seat.ScoreChanged:+0;-0}/{seat.LevelChanged}",
        _ => null,
    };
}
