using System.Runtime.CompilerServices;

namespace DouDiZhu.Client;

/// <summary>
/// The comparers of the client's enumerations that key a table or a set held in a field. The runtime makes such a
/// comparer by reflection, so no image compiled ahead holds its code, and it was compiled in the frame that first looked
/// a key up: up to half a millisecond of a panel's first frame for each. They are made and compiled aside instead.
/// </summary>
public static class KeyComparers
{
    private static readonly Action[] Comparers =
    [
        Compile<GameIndex>, Compile<SceneType>, Compile<LoginType>, Compile<LoginResult>, Compile<PortalProtocolMethod>,
        Compile<RoomProtocolMethod>, Compile<SanRenDDZPanelType>, Compile<SiRenDDZPanelType>, Compile<SureBtnStatus>,
        Compile<WelfareChildType>, Compile<ShanghaiBid>,
    ];

    /// <summary>The enumerations whose comparers <see cref="CompileAhead"/> makes.</summary>
    public static IEnumerable<Type> Keys => Comparers.Select(compile => compile.Method.GetGenericArguments()[0]);

    /// <summary>Makes each comparer and runs its two methods, on the calling thread.</summary>
    public static void CompileAhead() => Array.ForEach(Comparers, compile => compile());

    private static void Compile<T>() where T : struct, Enum => Run(EqualityComparer<T>.Default);

    /// <summary>Calls the comparer's own methods, which a caller that knows its type may have inlined in their place.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Run<T>(IEqualityComparer<T> comparer) where T : struct
    {
        _ = comparer.Equals(default, default);
        _ = comparer.GetHashCode(default);
    }
}
