namespace DouDiZhu.Client;

/// <summary>The screen for which everything is designed.</summary>
public static class InitializeData
{
    public const float INIT_WIDTH = 1136;
    public const float INIT_HEGHT = 640;

    /// <summary>The scale of an object that is not scaled.</summary>
    public static readonly Vector2 NATIVE_VEC3 = Vector2.One;
}
