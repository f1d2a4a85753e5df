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

    /// <summary>
    /// The bytes of textures that a frame which draws a surface of the screen's size whole may make beyond its first:
    /// on a driver that draws on the processor, such a frame's flush makes as many pixels as a frame drawn whole, which
    /// the clock doesn't see while the drawing is only recorded. At 1920×1080, a frame that drew the backing whole and
    /// made 24 of the lobby's textures, 8 MB, took 39 ms.
    /// </summary>
    private const long MostBytesOverWhole = 2 << 20;

    // When the frame would have started on the host's work clock, had its step run right before its drawing.
    private long _frameStarted;
    private int _made;
    private long _bytesAfterFirst;
    private bool _whole;

    /// <summary>Begins a frame's drawing, after a step that took that long on the host's work clock.</summary>
    public void Begin(long stepTicks) =>
        (_frameStarted, _made, _bytesAfterFirst, _whole) = (workClock.GetTimestamp() - stepTicks, 0, 0, false);

    /// <summary>
    /// Whether the frame may make a texture now: its first always, others only while it isn't late, and while one that
    /// draws a surface of the screen's size whole hasn't made <see cref="MostBytesOverWhole"/> beyond its first.
    /// </summary>
    public bool MayMake => !Sprite.DecodesAside || _made == 0
        || (workClock.GetElapsedTime(_frameStarted) < LateInFrame && (!_whole || _bytesAfterFirst < MostBytesOverWhole));

    /// <summary>Notes that the frame draws the screen, or the backing, whole or over most of it.</summary>
    public void DrawsWhole() => _whole = true;

    /// <summary>Counts a texture of that many bytes that the frame made.</summary>
    public void Made(long bytes)
    {
        if (_made++ > 0)
            _bytesAfterFirst += bytes;
    }
}
