/*
 * Numbers the ways to log in; a new LoginInfo starts with enLoginType_Normal.
 */
namespace DouDiZhu.Transport;

public enum enLoginType
{
    enLoginType_Normal = 1,
    enLoginType_QQ = 2,
    enLoginType_WeiXin = 3,
}
