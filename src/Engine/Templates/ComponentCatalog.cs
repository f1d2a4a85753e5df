using System.Reflection;

namespace DouDiZhu.Engine;

/// <summary>The components that templates may name.</summary>
public sealed class ComponentCatalog(params Assembly[] assemblies)
{
    private readonly ILookup<string, Type> _byName = assemblies.Append(typeof(Component).Assembly).Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false } && type.IsSubclassOf(typeof(Component)))
        .OrderBy(type => type.FullName!.Count(character => character == '.'))
        .ToLookup(type => type.Name);

    /// <summary>By class name; of two with one name, the one in a deeper namespace needs the end of that in front.</summary>
    public Type? Find(string name) => _byName[name[(name.LastIndexOf('.') + 1)..]]
        .FirstOrDefault(type => $".{type.FullName}".Replace('+', '.').EndsWith($".{name}", StringComparison.Ordinal));
}
