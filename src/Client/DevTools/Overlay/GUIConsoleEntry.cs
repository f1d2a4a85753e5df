namespace DouDiZhu.Client;

/// <summary>Sets the on-screen console and its memory lines up for the rest of the run, where consoles are allowed.</summary>
public sealed class GUIConsoleEntry : Component
{
    protected override void OnCreated()
    {
        if (!Config.CONSOLE_USE || GUIConsole.fpsCounter is not null)
            return;

        GUIConsole.Init();
        new MemoryDetector().Init();
    }
}
