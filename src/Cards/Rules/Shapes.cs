namespace DouDiZhu.Cards;

/// <summary>Tests by position that the patterns of both games are made of.</summary>
internal static class Shapes
{
    extension(List<Card> cards)
    {
        public int Point(int position) => (int)cards[position]._cardpoint;

        public bool SamePoint(int first, int second) => cards[first]._cardpoint == cards[second]._cardpoint;

        /// <summary>Whether the list is groups of <paramref name="size"/> equal points whose points form a run.</summary>
        public bool IsChain(int size, Func<List<Card>, bool> isRun)
        {
            if (cards.Count % size != 0)
                return false;

            var links = new List<Card>(cards.Count / size);
            for (var i = 0; i < cards.Count; i += size)
            {
                if (!cards.SamePoint(i, i + size - 1))
                    return false;

                links.Add(cards[i]);
            }

            return isRun(links);
        }

        /// <summary>Whether the points fall by one from card to card, from a position to the end.</summary>
        public bool Descends(int from = 0)
        {
            for (var i = from + 1; i < cards.Count; i++)
            {
                if (cards.Point(i - 1) - cards.Point(i) != 1)
                    return false;
            }

            return true;
        }

        public bool IsTripleWithPair() =>
            cards.Count == 5
            && ((cards.SamePoint(0, 2) && cards.SamePoint(3, 4)) || (cards.SamePoint(0, 1) && cards.SamePoint(2, 4)));

        public List<Card> Grouped() => CardOrder.Sorted(cards, SortSolution.sortByBomb);

        /// <summary>The point at the top of a straight or of consecutive pairs.</summary>
        public int TopOfRun() => CardOrder.Sorted(cards, SortSolution.sortShunzi).Point(0);
    }
}
