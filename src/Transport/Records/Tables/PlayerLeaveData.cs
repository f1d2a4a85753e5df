namespace DouDiZhu.Transport;

/// <summary>What became of a table when a player left it.</summary>
public class PlayerLeaveData(bool emptyTable, bool masterLeave, GamePlayer? newMaster)
{
    public bool EmptyTable { get; set; } = emptyTable;
    public bool MasterLeave { get; set; } = masterLeave;
    public GamePlayer? NewMaster { get; set; } = newMaster;
}
