/*
 * Lists the stages of a table, from empty to playing.
 */
namespace DouDiZhu.Transport;

public enum TableState
{
    Empty = 0,
    Setting = 1,
    Waiting = 2,
    Ready = 3,
    Playing = 4,
}
