using System.Globalization;
using Microsoft.Data.Sqlite;

namespace DouDiZhu.LocalPlatform;

/// <summary>
/// Between values and columns. A row is read as a single value, or by position into the constructor of a record or
/// tuple. Enumerations and booleans are stored as integers, moments as Unix seconds and days as day numbers.
/// </summary>
internal static class Rows
{
    public static object ToColumn(object? value) => value switch
    {
        null => DBNull.Value,
        Enum choice => Convert.ToInt64(choice, CultureInfo.InvariantCulture),
        DateTimeOffset moment => moment.ToUnixTimeSeconds(),
        DateOnly day => day.DayNumber,
        _ => value,
    };

    public static T Read<T>(SqliteDataReader row)
    {
        if (IsValue(Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T)))
            return FromColumn(row, 0, typeof(T)) is T value ? value : default!;

        var constructor = typeof(T).GetConstructors().Single(each => each.GetParameters().Length == row.FieldCount);
        var values = constructor.GetParameters().Select(each => FromColumn(row, each.Position, each.ParameterType));
        return (T)constructor.Invoke([.. values]);
    }

    private static bool IsValue(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(DateTimeOffset)
        || type == typeof(DateOnly);

    private static object? FromColumn(SqliteDataReader row, int column, Type wanted)
    {
        if (row.IsDBNull(column))
            return null;

        var type = Nullable.GetUnderlyingType(wanted) ?? wanted;
        if (type.IsEnum)
            return Enum.ToObject(type, row.GetInt64(column));
        if (type == typeof(DateTimeOffset))
            return DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(column));
        if (type == typeof(DateOnly))
            return DateOnly.FromDayNumber(row.GetInt32(column));
        return Convert.ChangeType(row.GetValue(column), type, CultureInfo.InvariantCulture);
    }
}
