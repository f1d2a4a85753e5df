using System.Collections;
using System.Globalization;
using System.Linq.Expressions;

namespace DouDiZhu.Engine;

/// <summary>A type as a script holds it: its members are the type's static ones, and calling it constructs.</summary>
internal sealed record ScriptType(Type Type);

/// <summary>The array part of a table that a script handed over.</summary>
internal sealed record ScriptList(object?[] Items);

/// <summary>Turns what a script hands over into the type that the program expects.</summary>
internal static class ScriptValues
{
    /// <summary>The cost of a conversion that cannot be made; sums of it do not overflow.</summary>
    public const int Impossible = 1 << 20;

    /// <summary>How far the value is from the type: 0 for an exact match. Overloads are ranked by it.</summary>
    public static int Cost(object? value, Type type)
    {
        if (value == null)
            return DefaultOf(type) == null ? 1 : Impossible;

        type = Nullable.GetUnderlyingType(type) ?? type;
        return value switch
        {
            _ when value.GetType() == type => 0,
            long when type == typeof(int) => 1,
            double when type == typeof(float) => 1,
            long or double when IsFraction(type) => 3,
            long when IsWhole(type) || type.IsEnum => 2,
            double number when IsWhole(type) && double.IsInteger(number) => 4,
            Enum when IsWhole(type) => 4,
            string name when type.IsEnum && Enum.IsDefined(type, name) => 4,
            string { Length: 1 } when type == typeof(char) => 4,
            ScriptType when type == typeof(Type) => 0,
            ScriptFunction when type.IsSubclassOf(typeof(MulticastDelegate)) => 0,
            ScriptList list when ItemType(type) is { } item && list.Items.All(x => Cost(x, item) < Impossible) => 1,
            _ when type == typeof(object) => 5,
            _ => type.IsInstanceOfType(value) ? 1 : Impossible,
        };
    }

    /// <summary>Nil becomes the type's default, so a script may leave out a result that it has no use for.</summary>
    public static object? To(Type type, object? value)
    {
        if (value == null || type == typeof(void))
            return DefaultOf(type);
        if (Cost(value, type) >= Impossible)
            throw new ScriptException($"expected {TypeCatalog.NameOf(type)}, got {TypeCatalog.NameOf(value.GetType())}");

        type = Nullable.GetUnderlyingType(type) ?? type;
        return value switch
        {
            // The program unboxes the numbers in its argument arrays as int.
            long whole and >= int.MinValue and <= int.MaxValue when type == typeof(object) => (int)whole,
            ScriptType held => held.Type,
            ScriptList list => ToList(type, list.Items),
            _ when type.IsInstanceOfType(value) => value,
            ScriptFunction function => ToDelegate(type, function),
            string name when type.IsEnum => Enum.Parse(type, name),
            _ when type.IsEnum => Enum.ToObject(type, value),
            _ => Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
        };
    }

    private static object? DefaultOf(Type type) =>
        type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;

    private static bool IsWhole(Type type) =>
        !type.IsEnum && Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64;

    private static bool IsFraction(Type type) => Type.GetTypeCode(type) is >= TypeCode.Single and <= TypeCode.Decimal;

    private static Type? ItemType(Type type) => type switch
    {
        { IsSZArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var item] } when type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) => item,
        _ => null,
    };

    private static object ToList(Type type, object?[] values)
    {
        var item = ItemType(type) ?? typeof(object);
        IList array = Array.CreateInstance(item, values.Length);
        for (var i = 0; i < values.Length; i++)
            array[i] = To(item, values[i]);
        return type.IsInstanceOfType(array)
            ? array
            : Activator.CreateInstance(typeof(List<>).MakeGenericType(item), [array])!;
    }

    private static Delegate ToDelegate(Type type, ScriptFunction function)
    {
        var signature = type.GetMethod("Invoke")!;
        Func<object?[], object?> forward = arguments => To(signature.ReturnType, function.Call(arguments).FirstOrDefault());
        if (Forwarders.Make(type, signature, forward) is { } made)
            return made;

        // A signature with ref parameters, or more than a forwarder takes, is compiled.
        var parameters = Array.ConvertAll(signature.GetParameters(), x => Expression.Parameter(x.ParameterType));
        Expression call = Expression.Invoke(
            Expression.Constant(forward),
            Expression.NewArrayInit(typeof(object), parameters.Select(x => Expression.Convert(x, typeof(object)))));
        if (signature.ReturnType != typeof(void))
            call = Expression.Convert(call, signature.ReturnType);
        return Expression.Lambda(type, call, parameters).Compile();
    }
}
