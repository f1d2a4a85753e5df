namespace DouDiZhu.LocalPlatform;

/// <summary>What the match rooms need to know of slots and sign-ups. Tiers run from 0 to 2.</summary>
public interface IMatchReferee
{
    /// <summary>The hands that a player must finish in a slot to be ranked.</summary>
    int HandsToRank { get; }

    /// <summary>Whether the account may start another hand in the tier now.</summary>
    bool Admits(long accountId, int tier);

    /// <summary>The hands that the account has finished in the tier's running slot.</summary>
    int HandsPlayed(long accountId, int tier);
}
