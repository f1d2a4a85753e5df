namespace DouDiZhu.Client;

/// <summary>The three-player hand needs no state beyond the shared one.</summary>
public sealed class SanRenDDZMgr : DDZGameMgr
{
    public SanRenDDZMgr() => Init();
}
