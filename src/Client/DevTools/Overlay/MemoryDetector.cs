/*
 * Draws the memory figures as rows of text on the console's GUI callback, which Init subscribes
 * to. Each call lays the five rows out anew, measures memory and pairs the described lines with
 * the rows.
 */
namespace DouDiZhu.Client;

/// <summary>The memory lines beside the on-screen console.</summary>
public sealed class MemoryDetector
{
    private const int x = 5, w = 1000;

    private Rect allocMemoryRect, reservedMemoryRect, unusedReservedMemoryRect, managedHeapRect, managedUsedRect;

    public void Init() => GUIConsole.onGUICallback += OnGUI;

    public void ResetGUISize()
    {
        // Row 0 starts one row down: at font size 20 the rows lie at 20, 40, 60, 80 and 100.
        int y = GUIUtil.FontSize, h = GUIUtil.FontSize;
        (allocMemoryRect, reservedMemoryRect, unusedReservedMemoryRect) = (Line(0), Line(1), Line(2));
        (managedHeapRect, managedUsedRect) = (Line(3), Line(4));

        Rect Line(int index) => new(new Vector2(x, y + index * h), new Vector2(w, h));
    }

    private void OnGUI()
    {
        ResetGUISize();
        Rect[] rects = [allocMemoryRect, reservedMemoryRect, unusedReservedMemoryRect, managedHeapRect, managedUsedRect];
        // Zip stops at the shorter side, so a sixth line would need a sixth rect to be seen.
        foreach (var (rect, line) in rects.Zip(DevelopMemory.Describe(MemoryUse.Measure())))
            Gui.Label(rect, line);
    }
}
