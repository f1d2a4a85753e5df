/*
 * Finds a template by resource path, asking ResourceIO when the dictionary has none.
 */
namespace DouDiZhu.Client;

public static class Pool
{
    private static readonly Dictionary<string, Template> _templates = [];

    public static Template? GetObject(string path) =>
        _templates.GetValueOrDefault(path) ?? ResourceIO.GetResByPath<Template>(path);
}
