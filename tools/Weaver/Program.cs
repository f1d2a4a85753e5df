using DouDiZhu.Weaver;
using Mono.Cecil;

if (args is not [var assemblyPath, var referenceList])
{
    Console.Error.WriteLine("Usage: weaver ASSEMBLY FILE-LISTING-ITS-REFERENCES");
    return 2;
}

var symbolsPath = Path.ChangeExtension(assemblyPath, ".pdb");
var hasSymbols = File.Exists(symbolsPath);
using var references = new ReferenceResolver(File.ReadAllLines(referenceList));
using var module = ModuleDefinition.ReadModule(assemblyPath, new ReaderParameters
{
    AssemblyResolver = references,
    InMemory = true,
    ReadSymbols = hasSymbols,
    SymbolStream = hasSymbols ? new MemoryStream(File.ReadAllBytes(symbolsPath)) : null,
});

if (!new ModuleWeaver(module).Weave())
    return 0;

// Written aside first, so that a build that is interrupted never leaves half an assembly.
var aside = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(assemblyPath))!, "weaving"));
module.Write(
    Path.Combine(aside.FullName, Path.GetFileName(assemblyPath)),
    new WriterParameters { WriteSymbols = hasSymbols, DeterministicMvid = true });
foreach (var file in aside.GetFiles())
    file.MoveTo(Path.Combine(aside.Parent!.FullName, file.Name), overwrite: true);
return 0;
