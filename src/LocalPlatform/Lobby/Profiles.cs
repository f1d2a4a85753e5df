using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Accounts as the wire shows them.</summary>
internal static class Profiles
{
    /// <summary>An account has one session at a time, so its id can serve as that session's token id.</summary>
    public static int TokenId(long accountId) => (int)accountId;

    public static T CopyTo<T>(this Account account, T profile) where T : UserInfo
    {
        profile.UserID = account.Id;

        // Players see each other's records, and an account name may be a phone number.
        profile.Name = profile is GamePlayer ? "" : account.Name;
        profile.NickName = account.NickName;
        profile.Male = account.Male;
        profile.Head = account.Head;
        profile.Score = account.Score;
        profile.VScore = account.VScore;
        profile.MemberLevel = account.MemberLevel;
        profile.State = account.Banned ? UserState.BanLogin : UserState.Active;
        return profile;
    }
}
