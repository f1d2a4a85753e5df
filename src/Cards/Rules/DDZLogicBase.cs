namespace DouDiZhu.Cards;

/// <summary>The base of the two rule engines.</summary>
public abstract class DDZLogicBase : IDDZLogic;
