using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace DouDiZhu.Client;

/// <summary>
/// Fills reply records from JSON. A key goes to the public field or property of that name, or failing that of that
/// name in another letter case; unknown keys are skipped and missing ones leave the initial value. Numbers and
/// texts stand in for each other. A null in place of a number, or as an item of a list or an argument that holds no
/// nulls, fails the whole reading; one for a text or record that the record declares never null leaves the initial value.
/// </summary>
internal readonly struct RecordReader(JsonSettings settings)
{
    private readonly NullabilityInfoContext _nullability = new();

    public object? Read(JsonElement value, Type type) => Read(value, type, declared: null, nullWithout: true);

    /// <param name="declared">How the member or item is declared, where that is known.</param>
    /// <param name="nullWithout">Whether a reference may be null where the declaration is not known.</param>
    private object? Read(JsonElement value, Type type, NullabilityInfo? declared, bool nullWithout)
    {
        var optional = Nullable.GetUnderlyingType(type);
        if (value.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined)
        {
            bool mayBeNull = type.IsValueType ? optional != null
                : declared is null ? nullWithout
                : declared.WriteState != NullabilityState.NotNull;
            return mayBeNull ? null : throw Mismatch(value, type);
        }

        type = optional ?? type;
        bool isScalar = type.IsValueType || type == typeof(string);
        return value.ValueKind switch
        {
            JsonValueKind.Array when ItemType(type) is { } itemType => ReadList(value, type, itemType, ItemOf(declared)),
            JsonValueKind.Object when !isScalar && ItemType(type) is null => ReadRecord(value, type),
            not (JsonValueKind.Array or JsonValueKind.Object) when isScalar => ReadScalar(value, type),
            _ => throw Mismatch(value, type),
        };
    }

    private static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && type.IsAssignableTo(typeof(IEnumerable)) ? item
        : null;

    private static object ReadScalar(JsonElement value, Type type)
    {
        string text = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        try
        {
            if (type.IsEnum)
                return Enum.Parse(type, text, ignoreCase: true);
            if (type == typeof(bool) && value.ValueKind == JsonValueKind.Number)
                return value.GetDouble() != 0;
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            // Not passed on as the cause: its message quotes the value, which may be a token.
            throw Mismatch(value, type);
        }
    }

    private static NullabilityInfo? ItemOf(NullabilityInfo? list) =>
        list?.ElementType ?? (list?.GenericTypeArguments is [var item] ? item : null);

    private object ReadList(JsonElement value, Type type, Type itemType, NullabilityInfo? declaredItem)
    {
        var items = Array.CreateInstance(itemType, value.GetArrayLength());
        int index = 0;
        foreach (var item in value.EnumerateArray())
            items.SetValue(Read(item, itemType, declaredItem, nullWithout: false), index++);
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items])!;
    }

    private object ReadRecord(JsonElement value, Type type)
    {
        object record = Construct(value, type);
        var members = type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true })
            .ToArray();

        foreach (var entry in value.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.Null && settings == JsonSettings.IgnoreNull)
                continue;

            var member = Array.Find(members, member => member.Name == entry.Name)
                ?? Array.Find(members, member => SameLetters(member.Name, entry.Name));
            switch (member)
            {
                case FieldInfo field when Reads(entry.Value, field.FieldType, _nullability.Create(field), out var read):
                    field.SetValue(record, read);
                    break;
                case PropertyInfo property
                    when Reads(entry.Value, property.PropertyType, _nullability.Create(property), out var read):
                    property.SetValue(record, read);
                    break;
            }
        }

        return record;
    }

    /// <returns>False for a null that leaves the member's initial value: one that the record declares never null.</returns>
    private bool Reads(JsonElement value, Type type, NullabilityInfo declared, out object? read)
    {
        bool keep = value.ValueKind == JsonValueKind.Null
            && !type.IsValueType && declared.WriteState == NullabilityState.NotNull;
        read = keep ? null : Read(value, type, declared, nullWithout: true);
        return !keep;
    }

    private object Construct(JsonElement value, Type type)
    {
        var access = settings == JsonSettings.IgnoreNull ? BindingFlags.NonPublic : BindingFlags.Default;
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | access, Type.EmptyTypes)
            ?? type.GetConstructors().FirstOrDefault()
            ?? throw Mismatch(value, type);

        var parameters = constructor.GetParameters();
        object?[] arguments = new object?[parameters.Length];
        foreach (var entry in value.EnumerateObject())
        {
            int index = Array.FindIndex(parameters, parameter => SameLetters(parameter.Name, entry.Name));
            if (index >= 0 && (entry.Value.ValueKind != JsonValueKind.Null || settings == JsonSettings.Default))
            {
                var parameter = parameters[index];
                arguments[index] = Read(
                    entry.Value, parameter.ParameterType, _nullability.Create(parameter), nullWithout: true);
            }
        }

        return constructor.Invoke(arguments);
    }

    private static bool SameLetters(string? name, string key) => key.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static JsonException Mismatch(JsonElement value, Type type) =>
        new($"A JSON value of kind {value.ValueKind} cannot be read as {type.Name}.");
}
