namespace DouDiZhu.Engine;

/// <summary>
/// An immediate-mode GUI for developer aids, in front of every scene. Call it from <c>OnGui</c>: what a pass asks
/// for shows, and what it no longer asks for is gone. Rectangles are pixels from the top left corner. Whatever has
/// no rectangle goes below the last such thing, or beside it in a <see cref="Row"/>.
/// </summary>
public static class Gui
{
    /// <summary>In pixels, for every text that names no size of its own.</summary>
    public static int FontSize { get; set; } = 14;

    public static int ScrollbarWidth { get; set; } = 8;

    private static GuiScreen Screen => GameLoop.Current.GuiScreen;

    /// <summary>A framed window, known from pass to pass by its id. <paramref name="content"/> fills it.</summary>
    public static void Window(int id, Rect rect, string title, Action<int> content)
    {
        var window = Screen.Root.Next<GuiWindow>(id);
        window.Show(rect, title);
        using (Screen.Enter(window))
            content(id);
    }

    public static void BringToFront(int windowId) => Screen.Root.Find<GuiWindow>(windowId)?.Object.BringToFront();

    /// <summary>Until the scope is disposed, things go side by side and share the width.</summary>
    public static GuiScope Row() => Screen.Enter(Screen.Open.Next<GuiRow>());

    /// <summary>Until the scope is disposed, things go into a scrolling list, which takes the height left over.</summary>
    public static GuiScope Scroll(ref Vector2 position)
    {
        var list = Screen.Open.Next<GuiScroll>();
        position.Y = list.Follow(position.Y);
        return Screen.Enter(list);
    }

    /// <summary>A text that wraps and takes the height it needs; white unless a colour is given.</summary>
    public static void Label(string text, Color? color = null) =>
        Screen.Open.Next<GuiText>().Show(text, color ?? Color.White, FontSize);

    public static void Label(Rect rect, string text, Alignment align = Alignment.Left, int? fontSize = null)
    {
        var label = Screen.Root.Next<GuiText>(GuiText.Placed);
        label.Show(text, Color.White, fontSize ?? FontSize);
        label.Pin(rect, align);
    }

    /// <summary>A long text that wraps and scrolls, and can't be changed.</summary>
    public static void TextArea(string text)
    {
        using (Screen.Enter(Screen.Open.Next<GuiScroll>()))
            Label(text);
    }

    /// <returns>Whether it has been clicked since the last pass.</returns>
    public static bool Button(string caption) =>
        Screen.Open.Next<GuiButton>(caption.GetHashCode(StringComparison.Ordinal)).Show(caption);
}
