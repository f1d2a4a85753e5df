namespace DouDiZhu.Engine;

/// <summary>Makes a top-level object cover the screen, as the parent of a scene's UI.</summary>
public sealed class Canvas : Component
{
    internal const int Layers = 3;

    /// <summary>0 to 2. A canvas on a higher layer is in front of every top-level object on a lower one.</summary>
    public int Layer { get; set => SetVisible(ref field, Math.Clamp(value, 0, Layers - 1)); }

    internal static int LayerOf(SceneObject topLevel) => topLevel.TryGet<Canvas>()?.Layer ?? 0;

    protected override void OnCreated() => Owner.Fill();
}
