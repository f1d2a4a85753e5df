namespace DouDiZhu.Engine;

/// <summary>
/// How much a frame may upload to the graphics context, by one rule for a picture's whole texture and for a tile of a
/// large one alike: where pictures are decoded aside, a frame that has worked long already, its step and its drawing so
/// far, makes no texture but its first, and leaves the others to the frames after it, each of which makes at least one,
/// so that no picture waits for ever. A texture costs about a millisecond a megabyte, and a scene's new pictures, made
/// in the frame that also unpacks or builds a scene, took that frame far over its sixtieth of a second.
/// </summary>
internal sealed class UploadBudget(TimeProvider workClock)
{
    /// <summary>How long a frame may have worked before it makes no texture but its first.</summary>
    private static readonly TimeSpan LateInFrame = TimeSpan.FromMilliseconds(10);

    // When the frame would have started on the host's work clock, had its step run right before its drawing.
    private long _frameStarted;
    private int _made;

    /// <summary>Begins a frame's drawing, after a step that took that long on the host's work clock.</summary>
    public void Begin(long stepTicks) => (_frameStarted, _made) = (workClock.GetTimestamp() - stepTicks, 0);

    /// <summary>Whether the frame may make a texture now: its first always, others only while it isn't late.</summary>
    public bool MayMake => !Sprite.DecodesAside || _made == 0 || workClock.GetElapsedTime(_frameStarted) < LateInFrame;

    /// <summary>Counts a texture that the frame made.</summary>
    public void Made() => _made++;
}
