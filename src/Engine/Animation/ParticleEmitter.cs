namespace DouDiZhu.Engine;

/// <summary>One particle. Its rotation is in degrees, clockwise.</summary>
public record struct Particle(Vector2 Position, Vector2 Velocity, float Rotation, float Size, float Lifetime)
{
    public float Age { get; set; }
    public Color Color { get; set; }
}

/// <summary>The frames of a particle's picture, as tiles counted from the bottom left.</summary>
public enum SheetMode
{
    None,
    WholeSheet,
    SingleRow,
}

/// <summary>Emits particles from its object's rectangle and moves them. Whoever draws them also advances it.</summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> _particles = [];
    private float _owed;

    public int MaxParticles { get; set; } = 100;
    public float PerSecond { get; set; } = 10;
    public float Lifetime { get; set; } = 2;
    public float Size { get; set; } = 24;

    /// <summary>The mean speed; each particle's lies within <see cref="Scatter"/> of it.</summary>
    public Vector2 Velocity { get; set; }
    public Vector2 Scatter { get; set; }
    public Vector2 Gravity { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White with { A = 0 };

    /// <summary>Whether particles move along with the object; otherwise their positions are in the world.</summary>
    public bool LocalSpace { get; set; } = true;
    public Material? Material { get; set; }

    public SheetMode Sheet { get; set; }
    public int TilesAcross { get; set; } = 1;
    public int TilesDown { get; set; } = 1;
    public int Row { get; set; }

    /// <summary>How often a particle runs through its frames in its life.</summary>
    public int Cycles { get; set; } = 1;

    public IReadOnlyList<Particle> Particles => _particles;

    public void Simulate(float seconds)
    {
        for (_owed += PerSecond * seconds; _owed >= 1; _owed--)
            Emit();
        for (int i = 0; i < _particles.Count; i++)
            _particles[i] = Advance(_particles[i], seconds);
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private static Vector2 Between(Vector2 min, Vector2 max) => new(Dice.Range(min.X, max.X), Dice.Range(min.Y, max.Y));

    private void Emit()
    {
        if (_particles.Count >= MaxParticles)
            return;
        var place = Between(Owner.Bounds.Min, Owner.Bounds.Max);
        var velocity = Velocity + Between(-Scatter, Scatter);
        _particles.Add(new Particle(LocalSpace ? place : Owner.ToWorld(place), velocity, 0, Size, Lifetime));
    }

    private Particle Advance(Particle particle, float seconds) => particle with
    {
        Age = particle.Age + seconds,
        Position = particle.Position + particle.Velocity * seconds,
        Velocity = particle.Velocity + Gravity * seconds,
        Rotation = particle.Rotation + Spin * seconds,
        Color = Color.Lerp(StartColor, EndColor, (particle.Age + seconds) / particle.Lifetime),
    };
}
