/*
 * Sets world X and Y through a copy of WorldPosition that keeps the other coordinate, while depth,
 * which is stored relative to the parent, has to be converted by summing the ancestors.
 */
namespace DouDiZhu.Client;

/// <summary>Replaces one coordinate of an object's world or local position.</summary>
public static class TransformEx
{
    public static void SetPositionX(this SceneObject target, float x) =>
        target.WorldPosition = target.WorldPosition with { X = x };

    public static void SetPositionY(this SceneObject target, float y) =>
        target.WorldPosition = target.WorldPosition with { Y = y };

    /// <summary>
    /// With ancestors of depth 3 and 2, a z of 10 is stored as 5.
    /// </summary>
    public static void SetPositionZ(this SceneObject target, float z) => target.Depth = z - WorldDepth(target.Parent);

    public static void SetLocalPositionX(this SceneObject target, float x) => target.X = x;

    public static void SetLocalPositionY(this SceneObject target, float y) => target.Y = y;

    public static void SetLocalPositionZ(this SceneObject target, float z) => target.Depth = z;

    private static float WorldDepth(SceneObject? target) =>
        target is null ? 0 : target.Depth + WorldDepth(target.Parent);
}
