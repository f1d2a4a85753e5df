// SHELL
namespace DouDiZhu.Client;

public sealed class SHDDZMgr : DDZGameMgr
{
    public List<List<Card>> baodaocardlist = [];
    public int BaoDao;
    public bool TouLuo;
}
