/*
 * Gives the outcome of joining a table, with 0 for success.
 */
namespace DouDiZhu.Transport;

public enum JoinTableResult
{
    JoinTableResultOK = 0,
    JoinTableResultSomeone = 1,
    JoinTableResultPassWord = 2,
}
