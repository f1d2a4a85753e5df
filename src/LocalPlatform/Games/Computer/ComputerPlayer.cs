namespace DouDiZhu.LocalPlatform;

/// <summary>Chooses one turn's play from what its seat can see.</summary>
internal sealed class ComputerPlayer(GameRules rules, SeatView view)
{
    /// <summary>A play that sheds this much is a low one that had to go anyway.</summary>
    private const double Shedding = -0.7;

    private readonly HandPlanner _planner = new(rules);

    // A farmer spends cards more freely than the landlord, because a partner may go out instead.
    private bool IsFarmer => view.Seat != view.Landlord;

    /// <summary>The burden that it will take on to beat an opponent; 0.9 is about one top card.</summary>
    private double Tolerance => IsFarmer ? 1.8 : 0.9;

    /// <summary>A hand this light is worth a bomb to get the lead.</summary>
    private double WinningBurden => IsFarmer ? 2.5 : 1.3;

    /// <summary>A player with so few cards may soon go out.</summary>
    private int DangerousCount => rules.HandSize / (IsFarmer ? 3 : 4);

    /// <summary>The cards to play; none for a pass.</summary>
    public List<Card> Choose()
    {
        if (rules.Allows(view.Hand, view.ToBeat))
            return view.Hand;

        return view.ToBeat.Count == 0 ? Lead() : Follow();
    }

    private List<Card> Lead()
    {
        var plays = PlannedPlays();
        var plain = plays.FindAll(play => !rules.IsBomb(play));
        if (plain.Count == 0)
            return plays[0];

        // With at most one play that can be beaten, that play goes last.
        var sure = plain.FindAll(IsUnbeatable);
        if (sure.Count > 0 && plain.Count - sure.Count <= 1)
            return sure[0];

        if (view.IsPartner(view.NextSeat) && view.CardsLeft[view.NextSeat] == 1 && rules.Allows([view.Hand[^1]], []))
            return [view.Hand[^1]];

        var safe = plain.FindAll(play => play.Count > 2 || play.Count != view.ShortestOpponent);
        return safe.Count > 0 ? safe.MinBy(play => Rank(play) - play.Count * 0.7)! : plain.MaxBy(Rank)!;
    }

    private List<Card> Follow()
    {
        var answers = rules.Hints(view.Hand, view.ToBeat).ConvertAll(hint => hint.InDefaultOrder());
        var plain = answers.FindAll(play => !rules.IsBomb(play));
        var cheapest = plain.MinBy(BurdenAdded);
        if (view.IsPartner(view.LastPlayer))
            return OverPartner(plain, cheapest) ?? [];

        if (view.ToBeat.Count == 1 && view.ShortestOpponent == 1 && plain.Count > 0)
            return plain.MaxBy(Rank)!;

        var isDanger = view.CardsLeft[view.LastPlayer] <= DangerousCount;
        if (cheapest is not null && (isDanger || BurdenAdded(cheapest) <= Tolerance))
            return cheapest;

        return answers.Find(rules.IsBomb) is { } bomb && (isDanger || BurdenAfter(bomb) <= WinningBurden) ? bomb : [];
    }

    /// <summary>
    /// A partner's play is only beaten to shed a low card on a low one, or to stop the landlord going out.
    /// </summary>
    private List<Card>? OverPartner(List<List<Card>> plain, List<Card>? cheapest)
    {
        if (cheapest is null || view.ToBeat.Count > 2 || IsUnbeatable(view.ToBeat))
            return null;
        if (view.NextSeat == view.Landlord && view.CardsLeft[view.Landlord] == view.ToBeat.Count)
            return plain.MaxBy(Rank);

        return view.CardsLeft[view.LastPlayer] > DangerousCount && BurdenAdded(cheapest) <= Shedding ? cheapest : null;
    }

    /// <summary>The planned blocks as plays, with the lowest singles and pairs given to the triples.</summary>
    private List<List<Card>> PlannedPlays()
    {
        List<Card> rest = [.. view.Hand];
        var blocks = _planner.Blocks(view.Hand).Select(block => (Block: block, Cards: Take(rest, block))).ToList();
        var plays = blocks.ConvertAll(planned => planned.Cards);
        foreach (var (block, cards) in blocks.Where(planned => planned.Block.Width == 3))
            AddKickers(cards, block.Length, plays);

        return plays;
    }

    private void AddKickers(List<Card> triples, int count, List<List<Card>> plays)
    {
        var choices =
            from size in rules.KickerSizes
            let kickers = plays.Where(play => play.Count == size && Rank(play) < (int)CardPoint.Two).Take(count).ToList()
            let whole = triples.Concat(kickers.SelectMany(play => play)).InDefaultOrder()
            where kickers.Count == count && rules.Allows(whole, [])
            orderby Rank(kickers[^1])
            select kickers;
        foreach (var kicker in choices.FirstOrDefault([]))
        {
            triples.AddRange(kicker);
            plays.Remove(kicker);
        }

        triples.Sort(Card.Compare);
    }

    private static List<Card> Take(List<Card> cards, Block block)
    {
        var taken = Enumerable.Range(block.Low, block.Length)
            .SelectMany(point => cards.Where(card => (int)card.CardPoint == point).Take(block.Width))
            .InDefaultOrder();
        cards.RemoveAll(taken.Contains);
        return taken;
    }

    /// <summary>The highest point of the play's largest group.</summary>
    private static int Rank(List<Card> play) => (int)play.CountBy(card => card.CardPoint).MaxBy(group => group.Value).Key;

    /// <summary>Whether nothing short of a bomb beats the play among the cards that this seat has not seen.</summary>
    private bool IsUnbeatable(List<Card> play)
    {
        var unseen = Pack.Of(rules.Decks);
        Pack.Draw(unseen, Pack.Format(view.Turns.Append(view.Hand).SelectMany(cards => cards)));
        var groups = play.CountBy(card => card.CardPoint).Select(group => group.Value).ToList();
        var width = groups.Max();
        var length = groups.Count(size => size == width);
        var able = unseen.CountBy(card => (int)card.CardPoint).Where(group => group.Value >= width).ToDictionary();
        var highestTop = (int)(length > 1 ? CardPoint.Ace : CardPoint.BigJoker);
        return !able.Keys.Any(top =>
            top > Rank(play) && top <= highestTop && Enumerable.Range(top - length + 1, length).All(able.ContainsKey));
    }

    private double BurdenAfter(List<Card> play) => _planner.Burden(view.Hand.Except(play));

    private double BurdenAdded(List<Card> play) => BurdenAfter(play) - _planner.Burden(view.Hand);
}
