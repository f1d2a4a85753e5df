namespace DouDiZhu.Client;

/// <summary>The on-screen console's sizes, a paged text area, and tip windows that wait for "OK".</summary>
public static class GUIUtil
{
    private const int maxContent = 15_000;
    private const int tipWindowStartID = 1000;
    private const int TipStep = 50;
    private const float FontInches = 0.13f;

    private static readonly List<string> tiplist = [];
    private static readonly float tipWidth, tipHeight;
    private static bool s_isInit;
    private static int s_fontSize = 20;
    private static int page;
    private static Vector2 TipsScrollPos;

    static GUIUtil() => (tipWidth, tipHeight) = (HalfScreen.X, HalfScreen.Y);

    public static int FontSize
    {
        get => s_fontSize;
        set => s_fontSize = value;
    }

    private static Vector2 HalfScreen => Vector2.Truncate(Display.PixelSize / 2);

    /// <summary>Sizes texts and scroll bars for the screen, once in a run.</summary>
    public static void SetGUIStyle()
    {
        if (s_isInit)
            return;

        s_isInit = true;
        Gui.FontSize = Gui.ScrollbarWidth = s_fontSize = (int)(Display.DotsPerInch * FontInches);
    }

    /// <summary>Shows a text of any length, a page at a time. Call it in every GUI pass.</summary>
    public static void SafeTextArea(string content)
    {
        if (page * maxContent > content.Length)
            page = 0;
        int start = page * maxContent;
        Gui.TextArea(content.Substring(start, Math.Min(maxContent, content.Length - start)));

        var pager = new Pager(content.Length, maxContent);
        pager.ShowPlace(page);
        using (Gui.Row())
        {
            pager.OfferNeighbours(ref page);
            pager.OfferEnds(ref page);
        }
    }

    public static void ShowTips(string content)
    {
        if (tiplist.Count == 0)
            AppMgr.ON_APP_ONGUI += TipsGUI;
        tiplist.Add(content);
    }

    public static void TipsGUI()
    {
        var size = new Vector2(tipWidth, tipHeight);
        for (int i = 0; i < tiplist.Count; i++)
            Gui.Window(tipWindowStartID + i, new Rect(GetTipPos(i), size), "TipsWindow", TipsWindow);
        Gui.BringToFront(tipWindowStartID + tiplist.Count - 1);
    }

    /// <summary>Tips cascade from the middle, and go back by half a screen where they would leave it.</summary>
    public static Vector2 GetTipPos(int index)
    {
        var (size, half) = (new Vector2(tipWidth, tipHeight), Vector2.Max(HalfScreen, Vector2.One));
        var corner = half - size / 2 + new Vector2(TipStep * index);
        for (int axis = 0; axis < 2; axis++)
        {
            while (corner[axis] + size[axis] > Display.PixelSize[axis])
                corner[axis] -= half[axis];
        }

        return corner;
    }

    public static void TipsWindow(int windowID)
    {
        int index = windowID - tipWindowStartID;
        if (tiplist.ElementAtOrDefault(index) is not { } tip)
            return;

        using (Gui.Scroll(ref TipsScrollPos))
            Gui.Label(tip);
        if (!Gui.Button("OK"))
            return;

        tiplist.RemoveAt(index);
        if (tiplist.Count == 0)
            AppMgr.ON_APP_ONGUI -= TipsGUI;
    }
}
