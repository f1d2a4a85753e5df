namespace DouDiZhu.Cards;

/// <summary>The type of a table's rule-engine slot.</summary>
public interface IDDZLogic;
