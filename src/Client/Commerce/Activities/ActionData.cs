namespace DouDiZhu.Client;

/// <summary>The player's invitations and promoter.</summary>
public sealed class ActionData
{
    /// <summary>Not a result: the number of players invited.</summary>
    public int code;

    /// <summary>The tiers whose reward has been claimed.</summary>
    public List<int> data = [];

    /// <summary>"0" until a promoter is bound.</summary>
    public string? bind;
    public string? bindphone;
    public string? trades;
    public string? tradesName;
    public string? taskName;
}
