namespace DouDiZhu.Engine;

/// <summary>
/// The graphics that drew a picture without what it lacked, by picture: its pixels, still being decoded aside; its
/// texture, which the frame left to the next; or its mipmaps, while its pixels are decoded again. Each is drawn again
/// once the picture has it, and where something that is no graphic drew the picture, whose place isn't known, the whole
/// screen is.
/// </summary>
internal sealed class AwaitedPictures(GameLoop loop)
{
    private readonly Dictionary<Sprite, HashSet<Graphic>> _drawnWithout = [];
    private readonly HashSet<Sprite> _drawnWithoutByOther = [], _dueNextStep = [];

    /// <summary>The step in which a texture was last made ahead of the frame that draws it.</summary>
    private int _madeAheadIn = -1;

    /// <summary>Notes that the graphic, or something else where it is null, drew the picture without what it lacked.</summary>
    public void DrewWithout(Sprite sprite, Graphic? drawing)
    {
        if (drawing is null)
        {
            _drawnWithoutByOther.Add(sprite);
            return;
        }
        if (!_drawnWithout.TryGetValue(sprite, out var graphics))
            _drawnWithout[sprite] = graphics = [];
        graphics.Add(drawing);
    }

    /// <summary>Has what drew the picture without its texture drawn again in the next step, whose frame may make it.</summary>
    public void DueNextStep(Sprite sprite)
    {
        if (_dueNextStep.Add(sprite))
            loop.Post(() => Arrived(sprite));
    }

    /// <summary>
    /// Asks for a frame that draws again the objects of the graphics that drew the picture without what it has now,
    /// those that still show.
    /// </summary>
    /// <remarks>
    /// A large picture whose pixels a frame on a graphics context waited for has its texture made first, in this step,
    /// and what drew it without them is drawn again in the next: drawn in the same frame, a backdrop's texture, some
    /// 10 ms of copying at 1920×1080, came on top of the screen that the backdrop damages whole. One such texture is
    /// made in a step; another waits for the next.
    /// </remarks>
    public void Arrived(Sprite sprite)
    {
        _dueNextStep.Remove(sprite);
        if (sprite.MakesTextureAhead && loop.Gpu is { } gpu)
        {
            if (_madeAheadIn != Clock.Frame)
            {
                _madeAheadIn = Clock.Frame;
                sprite.MakeTextureAhead(gpu);
            }
            loop.Post(() => Arrived(sprite));
            return;
        }
        sprite.ForgetAwaitedAt();
        if (_drawnWithoutByOther.Remove(sprite))
            loop.Invalidate(null, layout: false);
        if (_drawnWithout.Remove(sprite, out var graphics))
        {
            foreach (var graphic in graphics)
                graphic.Owner.Invalidate(layout: false);
        }
        loop.AskForFrame();
    }
}
