using Mono.Cecil;

namespace DouDiZhu.Weaver;

/// <summary>Finds referenced assemblies among the very files that the compiler was given.</summary>
internal sealed class ReferenceResolver(string[] paths) : IAssemblyResolver
{
    private readonly Dictionary<string, AssemblyDefinition> _opened = [];

    public AssemblyDefinition Resolve(AssemblyNameReference name, ReaderParameters parameters) => Resolve(name);

    public AssemblyDefinition Resolve(AssemblyNameReference name)
    {
        if (_opened.TryGetValue(name.Name, out var assembly))
            return assembly;

        var path = Array.Find(paths, candidate => Path.GetFileNameWithoutExtension(candidate) == name.Name)
            ?? throw new AssemblyResolutionException(name);
        return _opened[name.Name] = AssemblyDefinition.ReadAssembly(path, new ReaderParameters { AssemblyResolver = this });
    }

    public void Dispose()
    {
        foreach (var assembly in _opened.Values)
            assembly.Dispose();
    }
}
