namespace DouDiZhu.Engine;

/// <summary>An upright rectangle, from its corner with the smallest coordinates.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Centre => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>Larger by that much on every side.</summary>
    public Rect Grown(float by) => new(Min - new Vector2(by), Size + new Vector2(2 * by));

    internal Rect Transformed(Matrix3x2 matrix)
    {
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Size.X;
        var up = Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Size.Y;
        return new Rect(Vector2.Transform(Centre, matrix) - (across + up) / 2, across + up);
    }
}
