/*
 * Holds the result code and one entry per task; RecordReader matches fields to JSON keys by name,
 * and a missing key leaves null.
 */
namespace DouDiZhu.Client;

/// <summary>The reply of the mahjong task query.</summary>
public sealed class MahJongTaskInfo
{
    public int code;
    public MahJongTaskItemInfo? data;
}

public sealed class MahJongTaskItemInfo
{
    public TGameCount? GameCount;
    public TWinCount? WinCount;
    public TWinMaxScore20000? WinMaxScore20000;
    public TWinMaxScore200000? WinMaxScore200000;
    public TRowWinCount? RowWinCount;
    public Tmoney? money;
}
