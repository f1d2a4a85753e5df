namespace DouDiZhu.Client;

/// <summary>The state of each sign-in track; 1 means that it can be signed today.</summary>
public sealed class SignInData
{
    public int normal;

    /// <summary>The silver card's track.</summary>
    public int yinka;

    /// <summary>The gold card's track.</summary>
    public int jinka;
}
