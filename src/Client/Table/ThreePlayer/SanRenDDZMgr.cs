namespace DouDiZhu.Client;

/// <summary>The three-player hand needs no state beyond the shared one.</summary>
public sealed class SanRenDDZMgr : DDZGameMgr
{
    public SanRenDDZMgr() => base.Init();

    /// <summary>Like <see cref="SHDDZMgr.Init"/>, resets the game's own fields alone, of which there are none.</summary>
    public new void Init() { }
}
