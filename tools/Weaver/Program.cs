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

// The benchmarks measure the hooks against the assembly as the compiler left it.
var folder = new FileInfo(assemblyPath).Directory!;
var name = Path.GetFileName(assemblyPath);
File.Copy(assemblyPath, Path.Combine(folder.CreateSubdirectory("unwoven").FullName, name), overwrite: true);

// Written aside first, so that a build that is interrupted never leaves half an assembly.
var aside = folder.CreateSubdirectory("weaving");
var writing = new WriterParameters { WriteSymbols = hasSymbols, DeterministicMvid = true };
module.Write(Path.Combine(aside.FullName, name), writing);
foreach (var file in aside.GetFiles())
    file.MoveTo(Path.Combine(folder.FullName, file.Name), overwrite: true);
return 0;
