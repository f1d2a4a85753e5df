using System.Collections;
using System.Reflection;

namespace DouDiZhu.Engine;

/// <summary>A script function in a method's slot.</summary>
internal sealed class Replacement(MethodBase method, ScriptFunction function, ScriptFunction asCoroutine)
{
    private readonly ParameterInfo[] _parameters = method.GetParameters();
    private readonly Type _result = (method as MethodInfo)?.ReturnType ?? typeof(void);
    private readonly int _first = method.IsStatic ? 0 : 1;

    /// <param name="values">The instance if any, then the parameters; the hook reads ref and out back from here.</param>
    public object? Run(object?[] values)
    {
        var passed = values.Where((_, i) => i < _first || !_parameters[i - _first].IsOut).ToArray();
        if (_result == typeof(IEnumerator))
            return Steps(passed);

        var results = new Queue<object?>(function.Call(passed));
        var result = _result != typeof(void) ? Fit(_result, results.TryDequeue(out var first) ? first : null, values) : null;
        foreach (var parameter in _parameters.Where(parameter => parameter.IsWritten()))
        {
            var index = _first + parameter.Position;
            if (results.TryDequeue(out var value) || parameter.IsOut)
                values[index] = Fit(parameter.ValueType(), value, values);
        }

        return result;
    }

    /// <summary>A step routine runs as a coroutine; what that yields is what the routine waits for.</summary>
    private IEnumerator Steps(object?[] arguments)
    {
        var resume = (ScriptFunction)asCoroutine.Call([function, .. arguments])[0]!;
        while (resume.Call([]) is [true, var awaited])
            yield return awaited;
    }

    /// <summary>All instantiations share one slot, so what a type parameter stands for is told from the call.</summary>
    private object? Fit(Type type, object? value, object?[] values)
    {
        if (!type.ContainsGenericParameters)
            return ScriptValues.To(type, value);

        var sibling = _parameters.FirstOrDefault(parameter => parameter.ValueType() == type && !parameter.IsOut);
        var example = sibling == null ? null : values[_first + sibling.Position];
        return ScriptValues.To(example is ValueType ? example.GetType() : typeof(object), value);
    }
}
