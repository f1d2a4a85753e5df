/*
 * Guards the list in KeyComparers against falling behind the client: reflection gathers the enum
 * keys of dictionary and hash set fields, and each one must be listed.
 */
using System.Reflection;

namespace DouDiZhu.Client.Tests;

public sealed class KeyComparerTests
{
    [Fact]
    public void EveryEnumerationThatKeysATableInAFieldHasItsComparerCompiledAhead()
    {
        // DeclaredOnly reads a field at the type that declares it, not again at derived types.
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var keys = typeof(KeyComparers).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(Declared))
            .Select(field => field.FieldType)
            .Where(type => type.IsGenericType
                && type.GetGenericTypeDefinition() is var kind && (kind == typeof(Dictionary<,>) || kind == typeof(HashSet<>)))
            .Select(type => type.GetGenericArguments()[0])
            .Where(key => key.IsEnum)
            .Distinct();

        // Comparing names makes a failure list the enums that are missing.
        Assert.Empty(keys.Except(KeyComparers.Keys).Select(key => key.Name));
        KeyComparers.CompileAhead();
    }
}
