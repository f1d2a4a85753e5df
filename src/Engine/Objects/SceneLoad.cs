namespace DouDiZhu.Engine;

/// <summary>A scene on its way.</summary>
public sealed class SceneLoad : IPending
{
    /// <summary>The progress at which a load waits until it is allowed to activate.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(string name, float progress) => (Name, Progress) = (name, progress);

    public string Name { get; }

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Progress >= 1;
}
