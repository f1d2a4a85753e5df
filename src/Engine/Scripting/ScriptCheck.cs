using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using KeraLua;

namespace DouDiZhu.Engine;

/// <summary>
/// Reads a script without running it: it must compile, and what it names of the program must exist. A name is
/// followed as far as its type is certain: from <c>use "Type"</c>, through a static member, a member of a sealed
/// type and a local that holds one; past a value of an open type, a script may meet anything.
/// </summary>
public sealed partial class ScriptCheck
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly TypeCatalog _types;
    private readonly List<ScriptToken> _tokens;
    private readonly Dictionary<string, Known> _locals = [];
    private readonly List<(int Line, string Problem)> _problems = [];

    private ScriptCheck(string code, Assembly[] assemblies)
    {
        _types = new TypeCatalog(assemblies);
        _tokens = ScriptToken.Read(code);
    }

    /// <summary>What a name holds: a type, whose members are its static ones, or a value of it.</summary>
    private readonly record struct Known(Type Type, bool IsType);

    /// <summary>Each mistake, with its line: a syntax error first, or else each name that doesn't exist.</summary>
    /// <param name="assemblies">Where scripts find types, as the environment is given them.</param>
    public static IReadOnlyList<(int Line, string Problem)> Check(string code, Assembly[] assemblies)
    {
        if (SyntaxError(code) is { } syntax)
            return [syntax];
        var check = new ScriptCheck(code, assemblies);
        check.Walk();
        return [.. check._problems.Distinct()];
    }

    private static (int, string)? SyntaxError(string code)
    {
        using var lua = new Lua(openLibs: false) { Encoding = Encoding.UTF8 };
        if (lua.LoadBuffer(Encoding.UTF8.GetBytes(code.TrimStart('\uFEFF')), "=script", "t") == LuaStatus.OK)
            return null;
        var match = SyntaxMessage().Match(lua.ToString(-1) ?? "");
        return match.Success ? (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), match.Groups[2].Value) : (1, $"{lua.ToString(-1)}");
    }

    [GeneratedRegex(@"^script:(\d+): (.*)$", RegexOptions.Singleline)]
    private static partial Regex SyntaxMessage();

    private void Walk()
    {
        for (int at = 0; at < _tokens.Count; at++)
        {
            if (_tokens[at].Is("local") && _tokens.ElementAtOrDefault(at + 1) is { Kind: TokenKind.Name } first && !first.Is("function"))
                at = Assign(at + 1);
            else if (IsStartOfName(at) && _tokens.ElementAtOrDefault(at + 1) is { } next && next.Is("="))
                at = Assign(at);
            else if (IsStartOfName(at))
                Follow(at, out _);
        }
    }

    private bool IsStartOfName(int at) =>
        _tokens[at].Kind == TokenKind.Name && (at == 0 || !(_tokens[at - 1].Is(".") || _tokens[at - 1].Is(":")));

    /// <summary>Reads "a, b = x, y" from the first name on, and answers where its values begin.</summary>
    private int Assign(int at)
    {
        List<string> names = [_tokens[at].Text];
        for (at++; at + 1 < _tokens.Count && _tokens[at].Is(","); at += 2)
            names.Add(_tokens[at + 1].Text);
        names.ForEach(name => _locals.Remove(name));
        if (at >= _tokens.Count || !_tokens[at].Is("="))
            return at - 1;

        int values = at;
        foreach (string name in names)
        {
            at = Follow(at + 1, out var value);
            bool isWhole = at >= _tokens.Count || !_tokens[at].IsOperator;
            if (value is { } known && isWhole)
                _locals[name] = known;
            if (at >= _tokens.Count || !_tokens[at].Is(","))
                break;
        }
        return values;
    }

    /// <summary>Follows one name and its members and calls; answers the token after it, and what it holds.</summary>
    private int Follow(int at, out Known? value)
    {
        value = null;
        if (at >= _tokens.Count)
            return at;
        var start = _tokens[at];
        if (start.Is("hotfix"))
            return Hotfix(at);
        if (start.Is("use"))
            (at, value) = Use(at + 1);
        else if (start.Kind == TokenKind.Name && _locals.TryGetValue(start.Text, out var held))
            (at, value) = (at + 1, held);
        else
            return at + 1;

        while (value is { } known && at + 1 < _tokens.Count && (_tokens[at].Is(".") || _tokens[at].Is(":")))
        {
            var member = _tokens[at + 1];
            at += 2;
            var found = Members(known, member.Text);
            if (found is null)
            {
                value = null;
                break;
            }
            if (found.Length == 0)
            {
                _problems.Add((member.Line, $"{TypeCatalog.NameOf(known.Type)} has no member '{member.Text}'"));
                value = null;
                break;
            }
            (at, value) = Result(found, at);
        }
        return at;
    }

    /// <summary>A type's members of that name; null when the value's type is open, so its members aren't certain.</summary>
    private static MemberInfo[]? Members(Known known, string name)
    {
        if (!known.IsType && !(known.Type.IsSealed || known.Type.IsValueType))
            return null;
        List<MemberInfo> members = [];
        var flags = Declared | (known.IsType ? BindingFlags.Static : BindingFlags.Instance);
        for (var type = known.Type; type != null; type = type.BaseType)
            members.AddRange(type.GetMember(name, flags));
        return [.. members];
    }

    /// <summary>What a member gives, and the token after the call's arguments if it is called.</summary>
    private (int, Known?) Result(MemberInfo[] found, int at)
    {
        switch (found[0])
        {
            case FieldInfo field:
                return (at, Of(field.FieldType, isType: false));
            case PropertyInfo property:
                return (at, Of(property.PropertyType, isType: false));
            case Type nested:
                return (at, new Known(nested, IsType: true));
        }

        Known? typeArgument = null;
        if (at < _tokens.Count && _tokens[at].Is("("))
            typeArgument = ArgumentType(at + 1);
        int after = SkipArguments(at);
        if (after == at)
            return (at, null);
        var returns = found.OfType<MethodInfo>().Select(method => method.ReturnType).Distinct().ToList();
        return returns switch
        {
            [{ IsGenericParameter: true }] when typeArgument is { IsType: true } type => (after, new Known(type.Type, IsType: false)),
            [var only] when !only.ContainsGenericParameters => (after, Of(only, isType: false)),
            _ => (after, null),
        };
    }

    private Known? ArgumentType(int at)
    {
        if (at >= _tokens.Count || !(_tokens[at].Is("use") || _locals.ContainsKey(_tokens[at].Text)))
            return null;
        Follow(at, out var value);
        return value;
    }

    /// <summary>Values that reach a script as Lua's own carry none of the program's members.</summary>
    private static Known? Of(Type type, bool isType) =>
        type.IsPrimitive || type == typeof(string) || type == typeof(void) || type.IsEnum ? null : new Known(type, isType);

    private (int, Known?) Use(int at)
    {
        bool parenthesised = at < _tokens.Count && _tokens[at].Is("(");
        var name = _tokens.ElementAtOrDefault(parenthesised ? at + 1 : at);
        if (name is not { Kind: TokenKind.Text })
            return (at, null);
        int after = parenthesised ? SkipArguments(at) : at + 1;
        if (Find(name) is not { } type)
            return (after, null);
        return (after, new Known(type, IsType: true));
    }

    private Type? Find(ScriptToken name)
    {
        try
        {
            return _types.Find(name.Text);
        }
        catch (ScriptException)
        {
            _problems.Add((name.Line, $"there is no type '{name.Text}'"));
            return null;
        }
    }

    /// <summary>hotfix.replace("Type", "Method", …) and hotfix.remove("Type", "Method").</summary>
    private int Hotfix(int at)
    {
        if (_tokens.ElementAtOrDefault(at + 4) is { Kind: TokenKind.Text } typeName
            && _tokens.ElementAtOrDefault(at + 6) is { Kind: TokenKind.Text } method
            && _tokens[at + 3].Is("(") && Find(typeName) is { } type)
        {
            try
            {
                HookSlot.Find(type, method.Text);
            }
            catch (ScriptException fault)
            {
                _problems.Add((method.Line, fault.Message));
            }
        }
        return at + 1;
    }

    /// <summary>The token after a call's arguments: in brackets, one text or one table.</summary>
    private int SkipArguments(int at)
    {
        if (at >= _tokens.Count)
            return at;
        if (_tokens[at].Kind == TokenKind.Text)
            return at + 1;
        if (!_tokens[at].Is("(") && !_tokens[at].Is("{"))
            return at;
        int depth = 0;
        do
        {
            if (_tokens[at].Is("(") || _tokens[at].Is("{") || _tokens[at].Is("["))
                depth++;
            else if (_tokens[at].Is(")") || _tokens[at].Is("}") || _tokens[at].Is("]"))
                depth--;
            at++;
        }
        while (depth > 0 && at < _tokens.Count);
        return at;
    }
}
