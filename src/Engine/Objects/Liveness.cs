using System.Diagnostics.CodeAnalysis;

namespace DouDiZhu.Engine;

/// <summary>Tells a reference to something that still exists from null and from something destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };
}
