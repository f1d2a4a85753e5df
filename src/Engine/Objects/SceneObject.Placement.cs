namespace DouDiZhu.Engine;

// An object hangs from anchors in its parent's rectangle, given as shares from (0, 0), bottom left, to (1, 1).
// Anchors that lie apart make it stretch with the parent.
public sealed partial class SceneObject
{
    private static readonly Vector2 Centre = new(0.5f);

    private Vector2 _sizeBeyondAnchors;

    public Vector2 AnchorMin { get; set => Place(ref field, value, layout: true); } = Centre;

    public Vector2 AnchorMax { get; set => Place(ref field, value, layout: true); } = Centre;

    /// <summary>The point of its own rectangle that is placed, and about which it scales and turns.</summary>
    public Vector2 Pivot { get; set => Place(ref field, value, layout: true); } = Centre;

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 Offset { get; set => Place(ref field, value); }

    public Vector2 Scale { get; set => Place(ref field, value); } = Vector2.One;

    /// <summary>Degrees about the z axis, counter-clockwise.</summary>
    public float Rotation { get; set => Place(ref field, value); }

    /// <summary>Degrees about the vertical axis, which shows as the object turning over.</summary>
    public float RotationY { get; set => Place(ref field, value); }

    /// <summary>Kept for callers; sibling order alone decides what is in front.</summary>
    public float Depth { get; set; }

    /// <summary>The local position: the pivot's distance from the parent's pivot.</summary>
    public Vector2 Position
    {
        get => AnchorPoint + Offset;
        set => Offset = value - AnchorPoint;
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Size
    {
        get => AnchorSpan + _sizeBeyondAnchors;
        set => Place(ref _sizeBeyondAnchors, value - AnchorSpan, layout: true);
    }

    /// <summary>Its own rectangle, with the pivot at the origin.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = _parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => Scale * (_parent?.WorldScale ?? Vector2.One);

    public float WorldRotation => Rotation + (_parent?.WorldRotation ?? 0);

    /// <summary>The upright box around its rectangle on screen.</summary>
    public Rect WorldBounds => Bounds.Transformed(WorldMatrix);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var scale = RotationY == 0 ? Scale : Scale with { X = Scale.X * MathF.Cos(float.DegreesToRadians(RotationY)) };
            var matrix = Matrix3x2.CreateScale(scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    private Matrix3x2 WorldMatrix => _parent is null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;

    private Vector2 AnchorSpan =>
        _parent is null || AnchorMin == AnchorMax ? Vector2.Zero : _parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            if (_parent is null)
                return Vector2.Zero;
            var share = AnchorMin + (AnchorMax - AnchorMin) * Pivot - _parent.Pivot;
            return share == Vector2.Zero ? share : share * _parent.Size;
        }
    }

    /// <summary>Makes the object cover its parent.</summary>
    public void Fill()
    {
        (AnchorMin, AnchorMax, Offset) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        Place(ref _sizeBeyondAnchors, Vector2.Zero, layout: true);
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    internal void SetSizeBeyondAnchors(Vector2 size) => _sizeBeyondAnchors = size;

    private void Place<T>(ref T stored, T value, bool layout = false) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate(layout);
    }
}
