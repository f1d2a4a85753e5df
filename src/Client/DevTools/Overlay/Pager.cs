namespace DouDiZhu.Client;

/// <summary>The label and the buttons that leaf through so many items. Pages count from 0.</summary>
public readonly struct Pager(int itemCount, int pageSize)
{
    private int Pages => (itemCount + pageSize - 1) / pageSize;

    public void ShowPlace(int page) => Gui.Label($"第{page + 1}页 共{Pages}页");

    public void OfferNeighbours(ref int page)
    {
        if (page > 0 && Gui.Button("上一页"))
            page--;
        if (page + 1 < Pages && Gui.Button("下一页"))
            page++;
    }

    public void OfferEnds(ref int page)
    {
        if (Gui.Button("首页"))
            page = 0;
        if (Gui.Button("末页"))
            page = Math.Max(0, Pages - 1);
    }
}
