using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>Plays a keyframed clip about its object's pivot, beginning when the object starts.</summary>
public sealed class AnimationPlayer() : Graphic(blocksTouches: false)
{
    private AnimationClip? _playing;
    private float _time;
    private bool _ended;
    private readonly List<AnimationLayer.ShownSprite> _sprites = [];

    /// <summary>The sprites as the last frame that placed it drew them.</summary>
    private readonly List<AnimationLayer.ShownSprite> _spritesShown = [];
    private (AnimationClip?, float, Color)? _spritesAt;

    /// <summary>Raised each time a clip reaches its end, a looping one too.</summary>
    public event Action? Completed;

    public AnimationData? Data { get; set; }

    /// <summary>The clip to start with; the first one when it is left unset.</summary>
    public string? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Whether it plays by itself when the object starts.</summary>
    public bool AutoPlay { get; set; } = true;

    /// <summary>Plays a clip of <see cref="Data"/> from its start.</summary>
    public void Play(string? clip, bool loop)
    {
        (Clip, Loop, _time, _ended) = (clip, loop, 0, false);
        _playing = Data?.FindClip(clip);
        if (Data is not null && _playing is null)
            EngineLog.Error($"The animation '{Data.Name}' has no clip '{clip}'.");
        Owner.Invalidate(layout: false);
    }

    protected override void OnStart()
    {
        if (AutoPlay && _playing is null && Data is not null)
            Play(Clip, Loop);
    }

    protected internal override double SecondsUntilDue() => _playing is null || _ended ? double.PositiveInfinity : 0;

    protected override void OnUpdate()
    {
        if (_playing is not { Length: var length } || _ended)
            return;
        _time += Clock.DeltaTime;
        bool reached = _time >= length;
        if (reached)
            (_time, _ended) = Loop ? (_time % length, false) : (length, true);

        // A step in which every sprite stays as the last frame drew it, as in a hold between keys, changes no pixel.
        if (!Sprites().SequenceEqual(_spritesShown))
            Owner.Invalidate(layout: false);
        if (reached)
            Completed?.Invoke();
    }

    /// <summary>
    /// Where the clip's layers draw at the time it stands at: nothing when no clip plays. Asked as a frame places it,
    /// so what it gives is what that frame draws.
    /// </summary>
    protected internal override Rect? DrawnArea
    {
        get
        {
            var area = SKRect.Empty;
            var sprites = Sprites();
            foreach (var sprite in sprites)
                area = area.IsEmpty ? sprite.Area : SKRect.Union(area, sprite.Area);
            _spritesShown.Clear();
            _spritesShown.AddRange(sprites);
            return area.IsEmpty ? default(Rect) : Upright(area);
        }
    }

    /// <summary>Each sprite as the clip draws it at the time it stands at, in the order of drawing.</summary>
    internal IReadOnlyList<AnimationLayer.ShownSprite> Shown => Sprites();

    /// <summary>Its sprites fly apart, so each is a piece.</summary>
    internal override bool DrawsInPieces => true;

    internal override void AddPieces(List<Rect> pieces)
    {
        foreach (var sprite in Sprites())
            pieces.Add(Upright(sprite.Area));
    }

    /// <summary>
    /// Each sprite of the clip as it is drawn at its time, on the canvas that the layers draw on: found once for each
    /// time and tint, though a step asks whether they changed and a frame asks for the whole area and then the pieces.
    /// </summary>
    private List<AnimationLayer.ShownSprite> Sprites()
    {
        var at = (_playing, _time, Color);
        if (_spritesAt == at)
            return _sprites;
        _sprites.Clear();
        foreach (var layer in _playing?.Layers ?? [])
            layer.AddShown(_sprites, SKMatrix.Identity, _time, Color);
        _spritesAt = at;
        return _sprites;
    }

    /// <summary>The canvas that the layers draw on has y down; the object's units have y up.</summary>
    private static Rect Upright(SKRect area) => new(new Vector2(area.Left, -area.Bottom), new Vector2(area.Width, area.Height));

    /// <summary>
    /// While a sprite is turned, its slanted edges are smoothed; an upright one is drawn as an image is, and a clip
    /// across it leaves each pixel as the whole frame draws it.
    /// </summary>
    internal override bool HasSmoothEdges
    {
        get
        {
            foreach (var sprite in Sprites())
            {
                if (sprite.Turned)
                    return true;
            }
            return false;
        }
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        foreach (var layer in _playing?.Layers ?? [])
            layer.Draw(painter, _time, Color);
    }
}
