namespace DouDiZhu.LocalPlatform;

public enum AccountKind
{
    Guest,
    Registered,

    /// <summary>Made by a login through WeChat, QQ or a phone maker's channel.</summary>
    Outside,

    /// <summary>An account of the debug scene.</summary>
    Robot,

    /// <summary>A computer player; nobody can log in to it.</summary>
    Computer,
}

/// <summary>The two currencies, numbered as reward lists number them.</summary>
public enum Currency
{
    Score = 1,
    VScore = 2,
}

/// <summary>An account as it was when it was read; <see cref="Accounts"/> changes it.</summary>
public sealed record Account(
    long Id,
    AccountKind Kind,
    string Name,
    string NickName,
    int Head,
    bool Male,
    string? Phone,
    int MemberLevel,
    bool Banned,
    int Score,
    int VScore,
    DateTimeOffset CreatedAt)
{
    public int Balance(Currency currency) => currency == Currency.Score ? Score : VScore;
}
