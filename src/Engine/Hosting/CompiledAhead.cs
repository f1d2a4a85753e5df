using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace DouDiZhu.Engine;

/// <summary>
/// Has the runtime compile, on the calling thread, the engine's code that no image compiled ahead holds and that a
/// scene's first frame would otherwise compile: generics over the base library's own value types, the base library's
/// vectorised searches, which its image leaves to the processor at hand, and the stub that calls an action with more
/// than one target. Only searches of its own text and an action that does nothing are run.
/// </summary>
public static class CompiledAhead
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Generic types over the base library's value types whose methods the tweens and the layout run.</summary>
    private static readonly Type[] Generics = [typeof(ValueTween<Vector2>), typeof(Vector2?)];

    /// <summary>Compiles it all on this thread, meant to be one aside while a scene shows that has little to do.</summary>
    public static void Prepare()
    {
        foreach (var method in Generics.SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))))
        {
            if (!method.IsAbstract)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        // A search takes its widest vectors that the text fills, so each width is searched once, in letters and bytes.
        string text = new('.', 128);
        byte[] bytes = new byte[text.Length];
        for (int length = 8; length <= text.Length; length *= 2)
            _ = text.AsSpan(0, length).LastIndexOf('/') + bytes.AsSpan(0, length).LastIndexOf((byte)'/');

        Action nothing = Nothing;
        (nothing + nothing)();
    }

    private static void Nothing()
    {
    }
}
