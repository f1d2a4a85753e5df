/*
 * Selects the order that CardList.SortCardList and CardRules.SortCards apply.
 */
namespace DouDiZhu.Cards;

public enum SortSolution
{
    sortByPoint = 1,
    sortByBomb = 2,
    sortShunzi = 3,
    sortByBomb_SanRenDDZ = 4,
}
