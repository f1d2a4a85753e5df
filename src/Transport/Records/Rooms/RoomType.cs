/*
 * Sorts rooms into kinds; GetDBTable puts some member names into table names.
 */
namespace DouDiZhu.Transport;

public enum RoomType
{
    Normal = 0,
    Match = 1,
    Live = 2,
    Friend = 3,
    Closed = 4,
    Audition = 5,
}
