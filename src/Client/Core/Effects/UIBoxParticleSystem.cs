using SkiaSharp;

namespace DouDiZhu.Client;

/// <summary>
/// Draws the particles of the emitter on its object as part of the UI, so that they sort and mask with it.
/// </summary>
public sealed class UIBoxParticleSystem() : Graphic(blocksTouches: false)
{
    public Sprite? particleTexture;
    public Sprite? particleSprite;

    private readonly List<ParticleQuad> _quad = [];
    private ParticleEmitter? _particleSystem;
    private int _steps;

    public Sprite? mainTexture => particleTexture ?? particleSprite;

    /// <summary>The part of the picture that a particle shows, in shares from the bottom left.</summary>
    public static Rect TileOf(ParticleEmitter emitter, Particle particle)
    {
        if (emitter.Sheet == SheetMode.None)
            return new Rect(Vector2.Zero, Vector2.One);

        int across = emitter.TilesAcross, frames = across * emitter.TilesDown;
        float cycle = particle.Age / particle.Lifetime * emitter.Cycles % 1;
        int frame = emitter.Sheet == SheetMode.SingleRow
            ? ((int)(cycle * across) + emitter.Row * across) % frames
            : (int)(cycle * frames);
        var frameSize = Vector2.One / new Vector2(across, emitter.TilesDown);
        return new Rect(new Vector2(frame % across, frame / across) * frameSize, frameSize);
    }

    /// <summary>Replaces the mesh with one quad for each live particle.</summary>
    public void OnPopulateMesh(List<ParticleQuad> mesh)
    {
        mesh.Clear();
        if (!Owner.IsActiveInTree || _particleSystem is not { } emitter)
            return;

        foreach (var particle in emitter.Particles)
        {
            var centre = emitter.LocalSpace ? particle.Position : Owner.ToLocal(particle.Position);
            mesh.Add(new(centre, particle.Size / 2, particle.Rotation, particle.Color, TileOf(emitter, particle)));
        }
    }

    protected override void OnCreated()
    {
        _particleSystem = Owner.TryGet<ParticleEmitter>();
        if (_particleSystem is null)
        {
            Enabled = false;
            return;
        }

        particleTexture = _particleSystem.Material?.Texture ?? particleTexture;
        Material = _particleSystem.Material = new Material("Particles", "Particles/Additive");
    }

    /// <summary>
    /// Its rectangle and every live particle, turned any way: particles fly beyond the rectangle, and where they stood
    /// is drawn again when the system stops or goes.
    /// </summary>
    protected override Rect? DrawnArea
    {
        get
        {
            OnPopulateMesh(_quad);
            var bounds = Owner.Bounds;
            var (min, max) = (bounds.Min, bounds.Max);
            foreach (var quad in _quad)
            {
                var reach = new Vector2(quad.HalfSize * MathF.Sqrt(2));
                (min, max) = (Vector2.Min(min, quad.Centre - reach), Vector2.Max(max, quad.Centre + reach));
            }
            return new Rect(min, max - min);
        }
    }

    protected override void OnUpdate()
    {
        if (_particleSystem is not { } emitter)
            return;

        // A step moves every live particle: where they stand and stood is drawn again, and nothing while none lives.
        var lived = emitter.Particles.Count > 0;
        emitter.Simulate(Clock.DeltaTime);
        if (lived || emitter.Particles.Count > 0)
            SetVisible(ref _steps, _steps + 1);
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        if (mainTexture is not { } picture)
            return;

        OnPopulateMesh(_quad);
        foreach (var (centre, half, rotation, color, tile) in _quad)
        {
            // The whole picture is laid so that the tile covers the quad. The canvas counts y downwards.
            var size = new Vector2(2 * half) / tile.Size;
            float left = -half - tile.Min.X * size.X, bottom = half + tile.Min.Y * size.Y;
            painter.Canvas.Save();
            painter.Canvas.Translate(centre.X, -centre.Y);
            painter.Canvas.RotateDegrees(rotation);
            painter.Canvas.ClipRect(new SKRect(-half, -half, half, half));
            painter.DrawSprite(picture, new SKRect(left, bottom - size.Y, left + size.X, bottom), color);
            painter.Canvas.Restore();
        }
    }
}

/// <param name="Rotation">Degrees, clockwise.</param>
public readonly record struct ParticleQuad(Vector2 Centre, float HalfSize, float Rotation, Color Color, Rect Tile);
