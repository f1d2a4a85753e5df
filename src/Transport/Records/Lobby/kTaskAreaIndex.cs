/*
 * Numbers the task areas from 1, so a default 0 names none.
 */
namespace DouDiZhu.Transport;

public enum kTaskAreaIndex
{
    junior = 1,
    normal = 2,
    senior = 3,
    master = 4,
    shddz = 5,
    shmj = 6,
    share = 7,
    bindPhone = 8,
}
