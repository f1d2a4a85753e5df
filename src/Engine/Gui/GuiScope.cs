namespace DouDiZhu.Engine;

/// <summary>An open group of the <see cref="Gui"/>; disposing it goes back to the group around it.</summary>
public readonly ref struct GuiScope
{
    private readonly GuiScreen _screen;
    private readonly GuiGroup _outer;

    internal GuiScope(GuiScreen screen, GuiGroup outer) => (_screen, _outer) = (screen, outer);

    public void Dispose() => _screen.Open = _outer;
}
