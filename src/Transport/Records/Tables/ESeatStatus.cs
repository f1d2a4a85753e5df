/*
 * Marks a seat's use; SEAT_EMPTY is 0, so new status arrays start empty.
 */
namespace DouDiZhu.Transport;

public enum ESeatStatus
{
    SEAT_EMPTY = 0,
    SEAT_NORMAL = 1,
    SEAT_LOCKED = 2,
}
