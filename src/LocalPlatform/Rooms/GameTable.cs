/*
 * Runs a table from the first person sitting down, through hand after hand, until the last person
 * leaves. Ready and Unseat call PlanNextStep, which keeps one timed step pending: start the hand,
 * get a computer player ready or seat one. The last two lead back to PlanNextStep, so the chain
 * goes on by itself until StartHand. EndHand begins a short showdown, during which a seat is kept
 * if other people are present. The seats array, the member's Table and Record must change
 * together, as they do in Seat and Unseat.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>One table: who sits there, computer players filling it up, and one hand after another.</summary>
internal sealed class GameTable(PlatformServer platform, Room room, int id)
{
    private static readonly TimeSpan WaitForPeople = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan StartPause = TimeSpan.FromSeconds(0.8);

    // A result panel is built from the seats as they are a moment after the hand, and needs every one of them.
    private static readonly TimeSpan Showdown = TimeSpan.FromSeconds(2);

    private readonly Member?[] _seats = new Member?[room.Plan.SeatCount];
    private DateTimeOffset _showdownEnd;
    private IDisposable? _nextStep;

    public int Id => id;

    public Room Room => room;

    public Table Record { get; } = new(id, room.Plan.SeatCount) { MinPlayerCount = room.Plan.SeatCount };

    public int Bet => Record.Bet;

    public ITableGame? LastGame { get; private set; }

    public bool IsPlaying => Record.State == TableState.Playing;

    /// <summary>Set while the hand moves scores, which it announces itself.</summary>
    public bool IsPaying { get; set; }

    public bool IsOpen => Record.State == TableState.Waiting && FreeSeat >= 0;

    public int FreeSeat =>
        Record.State == TableState.Empty ? platform.Rooms.FirstSeat % _seats.Length : Record.GetEmptySeatID();

    /// <summary>
    /// A new list on each read, so members may be unseated while a caller walks through it.
    /// </summary>
    private List<Member> Members => [.. _seats.OfType<Member>()];

    private List<Member> People => Members.FindAll(member => !member.IsComputer);

    /// <summary>
    /// Zero once the showdown is over, and before the first hand, when the end still has its
    /// default value.
    /// </summary>
    private TimeSpan ShowdownLeft => new(Math.Max(0, (_showdownEnd - platform.Time.GetUtcNow()).Ticks));

    public bool Offers(int seat) =>
        Record.State is TableState.Empty or TableState.Waiting && seat >= 0 && seat < _seats.Length
        && _seats[seat] is null;

    public void Broadcast(byte[] frame) => Members.ForEach(member => member.Connection?.Send(frame));

    public void Seat(Member member, int seat)
    {
        _seats[seat] = member;
        member.Table = this;
        Record.PlayerJoin(member.Player, seat, "");
        room.Broadcast(RoomProtocolMethod.JOINTABLENTF, member.Id, id, seat, "");
    }

    /// <summary>The first to sit names the bet, which also counts as being ready.</summary>
    public void SetBet(Member member, int bet)
    {
        if (Record.State != TableState.Setting)
            return;

        // A bet outside the room's band or above a ninth of the score becomes the minimum. With
        // 5000 points in a room for 100 to 1999, a bet of 1000 would need 9000, so 100 is set.
        var allowed = room.Plan.Holds(bet) && Room.Affords(member, bet) ? bet : room.Plan.MinBet;
        Record.SetBet(member.Player, allowed);
        room.Broadcast(RoomProtocolMethod.SETBETNTF, member.Id, id, allowed);
        Ready(member);
    }

    public void Ready(Member member)
    {
        if (Record.State != TableState.Waiting)
            return;

        Record.PlayerReady(member.Player, member.Player.SeatID);
        room.Broadcast(RoomProtocolMethod.GAMEREADYNTF, member.Id, id, member.Player.SeatID);
        TellProgress(member);
        PlanNextStep();
    }

    public void Play(Member member, byte[] payload)
    {
        if (IsPlaying)
            LastGame!.Receive(member.Player.SeatID, payload);
    }

    public void Resume(Member member)
    {
        LastGame!.Resume(member.Player.SeatID);
        TellProgress(member);
    }

    /// <summary>Gives up the seat as soon as the other people at the table can spare it.</summary>
    public void Leave(Member member)
    {
        if (IsPlaying)
            LastGame!.Escape(member.Player.SeatID);

        // Read after Escape, since an escape that ends the hand through EndHand starts a new
        // showdown.
        if (ShowdownLeft > TimeSpan.Zero && People.Exists(other => other != member))
            platform.After(ShowdownLeft, () => Release(member));
        else
            Release(member);
    }

    public void Unseat(Member member)
    {
        if (IsPlaying)
            LastGame!.Escape(member.Player.SeatID);
        // Escape can end the hand, and EndHand releases people without a connection, perhaps this
        // member among them. The seat is then free already and mustn't be given up twice.
        if (member.Table != this)
            return;

        var seat = member.Player.SeatID;
        _seats[seat] = null;
        (member.Table, member.FormerTable) = (null, this);
        Record.PlayerLeave(member.Player, seat);
        room.Broadcast(RoomProtocolMethod.LEAVETABLENTF, member.Id, id, seat);
        // Computer players don't stay without people. Each Dismiss comes back into Unseat and
        // dismisses the rest from there; for those the outer loop then finds no table and does
        // nothing.
        if (People.Count == 0)
            Members.ForEach(room.Dismiss);
        PlanNextStep();
    }

    /// <param name="counted">Whether the hand went into the record: a void one brings no red envelope nearer.</param>
    public void EndHand(bool counted)
    {
        Record.GameOver();
        _showdownEnd = platform.Time.GetUtcNow() + Showdown;
        Broadcast(Frame.Build(RoomProtocolMethod.GAMEOVER, id));
        foreach (var person in People)
        {
            if (person.Connection is null)
                Leave(person);
            else if (room.Plan.MatchTier is { } tier)
                person.Connection.Send(MatchNotices.Progress(platform.Rooms.Referee, person.Id, tier, afterHand: true));
            else if (counted)
                platform.Rooms.Envelopes.AfterHand(person);
        }
    }

    private void TellProgress(Member member)
    {
        if (room.Plan.MatchTier is { } tier)
            member.Connection?.Send(MatchNotices.Progress(platform.Rooms.Referee, member.Id, tier, afterHand: false));
    }

    private void Release(Member member)
    {
        // A delayed release may come after the member has left in another way.
        if (member.Table != this)
            return;

        if (member.Connection is null)
            room.Dismiss(member);
        else
            Unseat(member);
    }

    /// <summary>Once a person is ready, computer players sit down and get ready one by one.</summary>
    private void PlanNextStep()
    {
        // What was pending was planned for an earlier state of the table, so it is dropped even if
        // nothing replaces it.
        _nextStep?.Dispose();
        if (!People.Exists(person => person.IsReady))
            return;

        // With 1.5 seconds of showdown left, the hand starts in 2.3.
        if (Record.State == TableState.Ready)
            _nextStep = platform.After(ShowdownLeft + StartPause, StartHand);
        else if (Members.Find(member => member.IsComputer && !member.IsReady) is { } computer)
            _nextStep = platform.After(ComputerPause(), () => ReadyOrRetire(computer));
        else if (IsOpen)
            _nextStep = platform.After(Members.Count == People.Count ? WaitForPeople : ComputerPause(), SeatComputer);
    }

    private TimeSpan ComputerPause() => TimeSpan.FromMilliseconds(platform.Random.Next(300, 800));

    private void ReadyOrRetire(Member computer)
    {
        if (ComputerPlayers.CanGoOn(computer.Player.Score, room.Plan, Bet))
            Ready(computer);
        else
            room.Dismiss(computer);
    }

    private void SeatComputer()
    {
        // Seat plans no step, so a person may have taken the last seat during the pause. Their
        // getting ready or leaving plans the next one.
        if (!IsOpen)
            return;

        var computer = room.Admit(platform.Rooms.Computers.Hire(room.Plan, Bet));
        Seat(computer, FreeSeat);
        Ready(computer);
    }

    private void StartHand()
    {
        // Assigned before GameStart, since Play, Leave and Unseat use LastGame without a null
        // check as soon as IsPlaying holds.
        LastGame = platform.Rooms.CreateGame(new TableHand(platform, this, Members));
        Record.GameStart();
        Broadcast(Frame.Build(RoomProtocolMethod.GAMESTART, id));
        LastGame.Start();
    }
}
