using System.Reflection;

namespace DouDiZhu.Engine;

/// <summary>Types by the names that scripts give them.</summary>
internal sealed class TypeCatalog(Assembly[] assemblies)
{
    private static readonly Dictionary<Type, string> Keywords = new()
    {
        [typeof(bool)] = "bool",
        [typeof(byte)] = "byte",
        [typeof(short)] = "short",
        [typeof(int)] = "int",
        [typeof(long)] = "long",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(string)] = "string",
        [typeof(object)] = "object",
    };

    private static readonly Assembly[] BaseLibrary = [typeof(object).Assembly, typeof(Enumerable).Assembly];

    /// <summary>
    /// A type of the program goes by what follows its assembly's namespace ("Tip", "Hall.LoginLayer"), any type
    /// by its full name ("System.Math").
    /// </summary>
    public Type Find(string name) =>
        Keywords.FirstOrDefault(keyword => keyword.Value == name).Key
        ?? assemblies.Select(assembly => assembly.GetType($"{assembly.GetName().Name}.{name}"))
            .Concat(assemblies.Concat(BaseLibrary).Select(assembly => assembly.GetType(name)))
            .FirstOrDefault(type => type != null)
        ?? throw new ScriptException($"there is no type {name}");

    /// <summary>The name as C# spells it, without namespace, blanks or "ref": "List&lt;Card&gt;", "int[]".</summary>
    public static string NameOf(Type type) => type switch
    {
        { IsByRef: true } => NameOf(type.GetElementType()!),
        { IsSZArray: true } => NameOf(type.GetElementType()!) + "[]",
        { IsGenericType: true } =>
            $"{type.Name.Split('`')[0]}<{string.Join(',', type.GetGenericArguments().Select(NameOf))}>",
        _ => Keywords.GetValueOrDefault(type, type.Name),
    };
}
