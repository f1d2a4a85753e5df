/*
 * Builds the content, checks it together with the client's top-level types, and publishes only if
 * neither step reports a problem, so a faulty build leaves the published files as they were. The
 * exit code is 2 for wrong arguments, 1 for problems and 0 for success.
 */
using System.Reflection;
using DouDiZhu.Packer;

if (args is not ([_, _] or [_, _, "--sheet", _]))
{
    Console.Error.WriteLine("Usage: DouDiZhu.Packer CONTENT ARTIFACTS [--sheet RESOURCE-FOLDER]");
    return 2;
}

Assembly[] code = [Assembly.Load("DouDiZhu.Client"), Assembly.Load("DouDiZhu.Desktop")];
var content = new ContentBuild(args[0], Path.Combine(args[1], "content-cache"), new ComponentCatalog(code), DouDiZhu.Client.LuaManager.ASSEMBLIES);
var classes = code.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsNested);
string[] problems = [.. content.Problems, .. ChildLookups.Problems(classes, content.Templates)];
foreach (var problem in problems)
    Console.Error.WriteLine(problem);
if (problems.Length > 0)
    return 1;

Publisher.Publish(content, Path.Combine(args[1], "content"));
if (args is [_, _, _, var folder])
    Console.WriteLine(ContactSheet.Save(content, folder, Path.Combine(args[1], "screens")));
return 0;
