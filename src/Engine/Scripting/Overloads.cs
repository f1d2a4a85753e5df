/*
 * Runs a script's call on the best fitting of several methods or constructors. Call lets TryMatch
 * lay the arguments out against each candidate, with Take handing them to parameters in order, and
 * keeps the match of lowest cost. Only that match has its values converted, so a rejected
 * candidate leaves no trace. ScriptMembers builds these for method names, constructors and
 * indexers.
 */
using System.Reflection;

namespace DouDiZhu.Engine;

/// <summary>The methods of one name, of which a script's call runs the one that fits its arguments best.</summary>
internal sealed class Overloads(MethodBase[] methods)
{
    /// <summary>One way to make the call: a value for each parameter, not converted yet.</summary>
    private sealed record Match(MethodBase Method, object? Target, object?[] Values, int Cost);

    /// <param name="arguments">The instance if any, a generic method's type arguments, then all but out parameters.</param>
    /// <returns>The result if any, then the ref and out parameters.</returns>
    public object?[] Call(object?[] arguments)
    {
        // On equal cost the earlier method wins; ScriptMembers lists a derived type's methods
        // before its base's, so the derived one is run.
        var (method, target, values, _) = methods.Select(candidate => TryMatch(candidate, arguments))
            .Where(match => match is { Cost: < ScriptValues.Impossible })
            .MinBy(match => match!.Cost)
            ?? throw new ScriptException($"no overload of {methods.FirstOrDefault()?.Name} takes these arguments");

        var parameters = method.GetParameters();
        // Type.Missing must stay unconverted, as it tells reflection to fill in the parameter's
        // default.
        foreach (var parameter in parameters.Where(parameter => values[parameter.Position] != Type.Missing))
            values[parameter.Position] = ScriptValues.To(parameter.ValueType(), values[parameter.Position]);

        var result = method is ConstructorInfo constructor ? constructor.Invoke(values) : method.Invoke(target, values);
        // Invoke stores ref and out results back into values, so they are read only after it.
        var written = parameters.Where(parameter => parameter.IsWritten()).Select(parameter => values[parameter.Position]);
        // A call to int.TryParse with "5" returns [true, 5]; a void method returns its written
        // parameters alone.
        return method is MethodInfo { ReturnType: var type } && type == typeof(void) ? [.. written] : [result, .. written];
    }

    private static Match? TryMatch(MethodBase method, object?[] arguments)
    {
        // Each candidate consumes its own copy, so a failed match takes nothing from the next.
        var rest = new Queue<object?>(arguments);
        object? target = null;
        if (method is MethodInfo { IsStatic: false }
            && !(rest.TryDequeue(out target) && method.DeclaringType!.IsInstanceOfType(target)))
            return null;

        if (method is MethodInfo { IsGenericMethodDefinition: true } generic)
        {
            var types = new Type[generic.GetGenericArguments().Length];
            for (var i = 0; i < types.Length; i++)
            {
                if (!rest.TryDequeue(out var next) || next is not ScriptType held)
                    return null;
                types[i] = held.Type;
            }

            method = generic.MakeGenericMethod(types);
        }

        var parameters = method.GetParameters();
        var values = new object?[parameters.Length];
        var cost = 0;
        foreach (var parameter in parameters.Where(parameter => !parameter.IsOut))
        {
            var value = values[parameter.Position] = Take(rest, parameter);
            // With equal costs otherwise, M(a) beats M(a, b = 0) for one argument, since the
            // omitted b adds 1.
            cost += value != Type.Missing ? ScriptValues.Cost(value, parameter.ValueType())
                : parameter.IsOptional ? 1 : ScriptValues.Impossible;
        }

        return rest.Count == 0 ? new Match(method, target, values, cost) : null;
    }

    private static object? Take(Queue<object?> rest, ParameterInfo parameter)
    {
        // A lone list or array becomes the params array itself; arguments 1, 2 are gathered into
        // one list, and none give an empty list.
        var isGivenWhole = rest.Count == 1 && rest.Peek() is ScriptList or Array;
        if (!parameter.IsDefined(typeof(ParamArrayAttribute)) || isGivenWhole)
            return rest.TryDequeue(out var value) ? value : Type.Missing;

        var list = new ScriptList([.. rest]);
        rest.Clear();
        return list;
    }
}

internal static class ParameterExtensions
{
    public static Type ValueType(this ParameterInfo parameter) =>
        parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType;

    /// <summary>
    /// An "in" parameter is also by reference, but gives nothing back.
    /// </summary>
    public static bool IsWritten(this ParameterInfo parameter) => parameter.ParameterType.IsByRef && !parameter.IsIn;
}
