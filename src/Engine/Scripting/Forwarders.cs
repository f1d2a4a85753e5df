using System.Reflection;

namespace DouDiZhu.Engine;

/// <summary>
/// Delegates that hand their arguments, boxed in an array, to one function and convert what it gives back. Bound
/// to a small generic method rather than compiled, they cost next to nothing to make, the first one included.
/// </summary>
internal static class Forwarders
{
    private const int MostParameters = 4;

    private static readonly Type[] Actions =
        [typeof(Forward), typeof(Forward<>), typeof(Forward<,>), typeof(Forward<,,>), typeof(Forward<,,,>)];

    private static readonly Type[] Functions =
        [typeof(Give<>), typeof(Give<,>), typeof(Give<,,>), typeof(Give<,,,>), typeof(Give<,,,,>)];

    /// <summary>A delegate of the type over the call, or null for a signature that a generic method can't take.</summary>
    public static Delegate? Make(Type type, MethodInfo signature, Func<object?[], object?> call)
    {
        var parameters = Array.ConvertAll(signature.GetParameters(), parameter => parameter.ParameterType);
        var result = signature.ReturnType;
        if (parameters.Length > MostParameters || !parameters.Append(result).All(CanBeArgument))
            return null;

        var forwarder = result == typeof(void)
            ? parameters.Length == 0 ? Actions[0] : Actions[parameters.Length].MakeGenericType(parameters)
            : Functions[parameters.Length].MakeGenericType([.. parameters, result]);
        var target = Activator.CreateInstance(forwarder, [call])!;
        return Delegate.CreateDelegate(type, target, forwarder.GetMethod("Invoke")!);
    }

    private static bool CanBeArgument(Type type) =>
        type == typeof(void) || !(type.IsByRef || type.IsPointer || type.IsByRefLike || type.IsGenericParameter || type.ContainsGenericParameters);

    private sealed class Forward(Func<object?[], object?> call)
    {
        public void Invoke() => call([]);
    }

    private sealed class Forward<T1>(Func<object?[], object?> call)
    {
        public void Invoke(T1 a) => call([a]);
    }

    private sealed class Forward<T1, T2>(Func<object?[], object?> call)
    {
        public void Invoke(T1 a, T2 b) => call([a, b]);
    }

    private sealed class Forward<T1, T2, T3>(Func<object?[], object?> call)
    {
        public void Invoke(T1 a, T2 b, T3 c) => call([a, b, c]);
    }

    private sealed class Forward<T1, T2, T3, T4>(Func<object?[], object?> call)
    {
        public void Invoke(T1 a, T2 b, T3 c, T4 d) => call([a, b, c, d]);
    }

    private sealed class Give<TResult>(Func<object?[], object?> call)
    {
        public TResult Invoke() => (TResult)call([])!;
    }

    private sealed class Give<T1, TResult>(Func<object?[], object?> call)
    {
        public TResult Invoke(T1 a) => (TResult)call([a])!;
    }

    private sealed class Give<T1, T2, TResult>(Func<object?[], object?> call)
    {
        public TResult Invoke(T1 a, T2 b) => (TResult)call([a, b])!;
    }

    private sealed class Give<T1, T2, T3, TResult>(Func<object?[], object?> call)
    {
        public TResult Invoke(T1 a, T2 b, T3 c) => (TResult)call([a, b, c])!;
    }

    private sealed class Give<T1, T2, T3, T4, TResult>(Func<object?[], object?> call)
    {
        public TResult Invoke(T1 a, T2 b, T3 c, T4 d) => (TResult)call([a, b, c, d])!;
    }
}
