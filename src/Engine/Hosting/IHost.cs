namespace DouDiZhu.Engine;

/// <summary>What the engine needs from the machine it runs on: a window, or a test that plays one.</summary>
public interface IHost
{
    TimeProvider Time { get; }

    /// <summary>
    /// What times the work of a frame, its step and its drawing, for what a frame that is late already leaves to the
    /// next: the machine's stopwatch, which a test may step where its frames take no time of the host's clock.
    /// </summary>
    TimeProvider WorkClock => TimeProvider.System;

    Random Random { get; }

    /// <summary>The writable folder that holds settings, logs and downloads.</summary>
    string DataFolder { get; }

    /// <summary>The read-only folder that ships with the program.</summary>
    string PackageFolder { get; }

    /// <summary>The size of the drawing surface, in pixels.</summary>
    Vector2 SurfaceSize { get; }

    string Clipboard { get; set; }

    /// <summary>Takes the oldest input event that the engine has not seen yet.</summary>
    bool TryReadInput(out InputEvent input);

    /// <summary>Turns text entry on, with the input method's candidates at the caret (in pixels); null turns it off.</summary>
    void SetTextEntry(Rect? caret);

    /// <summary>Sounds the voice until it ends. A host without a sound device ignores it.</summary>
    void Play(Voice voice);

    /// <summary>Ends a sleep between frames early, for work that another thread has queued. Safe on any thread.</summary>
    void Wake() { }
}
