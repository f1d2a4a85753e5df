namespace DouDiZhu.Client;

/// <summary>Customer service asks the server nothing; the controller is there for scripts.</summary>
public sealed class CustomerCtr : ACtrBase;
