namespace DouDiZhu.Windowless;

/// <summary>A host with no window and no sound device, whose input is whatever a test queues.</summary>
public sealed class WindowlessHost(TimeProvider time, string dataFolder, string packageFolder, int seed = 1) : IHost
{
    private int _wakes;

    public TimeProvider Time => time;

    public TimeProvider WorkClock { get; init; } = TimeProvider.System;

    public Random Random { get; } = new(seed);

    public string DataFolder => dataFolder;

    public string PackageFolder => packageFolder;

    public Vector2 SurfaceSize { get; set; } = Display.DesignSize;

    public string Clipboard { get; set; } = "";

    public Queue<InputEvent> Input { get; } = [];

    /// <summary>Where the input method's candidates would show, while text entry is on.</summary>
    public Rect? Caret { get; private set; }

    /// <summary>The names of the clips played so far.</summary>
    public List<string> Sounds { get; } = [];

    public bool TryReadInput(out InputEvent input) => Input.TryDequeue(out input);

    public void SetTextEntry(Rect? caret) => Caret = caret;

    public void Play(Voice voice) => Sounds.Add(voice.Clip.Name);

    /// <summary>How often work queued on another thread would have ended a sleep between frames.</summary>
    public int Wakes => _wakes;

    public void Wake() => Interlocked.Increment(ref _wakes);
}
