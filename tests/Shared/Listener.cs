using System.Collections;
using System.Globalization;
using System.Reflection;

namespace DouDiZhu;

/// <summary>Stands in for any receiver of messages, and writes each call down as its name and its fields.</summary>
public class Listener : DispatchProxy
{
    private List<string> _lines = [];
    private Func<object?, string?> _describe = _ => null;

    /// <param name="describe">The text for a field, or null for its plain one.</param>
    public static T For<T>(List<string> lines, Func<object?, string?> describe) where T : class
    {
        var receiver = Create<T, Listener>();
        var listener = (Listener)(object)receiver;
        (listener._lines, listener._describe) = (lines, describe);
        return receiver;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        _lines.Add(string.Join(' ', [targetMethod!.Name["OnReceive".Length..], .. args!.Select(Show)]));
        return null;
    }

    private string? Show(object? field) => _describe(field) ?? (field is IList items
        ? $"[{string.Join(',', items.Cast<object>().Select(Show))}]"
        : Convert.ToString(field, CultureInfo.InvariantCulture));
}
