/*
 * Tells an active user from one banned from login or talk.
 */
namespace DouDiZhu.Transport;

public enum UserState
{
    Active = 0,
    BanLogin = 1,
    BanTalk = 2,
}
