/*
 * Turns a good server reply into a bad one, by a table of named functions that each take the reply
 * and a random source. Some ignore the reply and return fixed text; others go through Change,
 * which parses it, alters the tree in place and writes it out again. Mistype and Remove let Pick
 * choose the spot, then work through the container and key it returns. The random source is the
 * caller's, so the same seed and calls give the same damage.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DouDiZhu.Journeys;

/// <summary>The ways in which a server's reply comes wrong: empty, not JSON, cut short, or JSON of the wrong shape.</summary>
internal static class ReplySpoilers
{
    /// <summary>In a refusal that the client may write to its log as an error.</summary>
    public const string Refusal = "拒绝";

    /// <summary>
    /// The cut keeps between zero and Length - 1 characters, so a reply that isn't empty loses at
    /// least its last one; an empty reply stays empty, since Next(0) gives 0.
    /// </summary>
    public static readonly (string Name, Func<string, Random, string> Spoil)[] All =
    [
        ("empty", (_, _) => ""),
        ("a page", (_, _) => "<html><body>502 Bad Gateway</body></html>"),
        ("cut short", (reply, random) => reply[..random.Next(reply.Length)]),
        ("null", (_, _) => "null"),
        ("a list", (_, _) => "[{}]"),
        ("a number", (_, _) => "0"),
        ("a code as text", (reply, _) => Change(reply, root => root["code"] = "零")),
        ("a code without data", (_, _) => """{"code":0}"""),
        ("data of another kind", (reply, random) => Change(reply, root => root["data"] = Other(root["data"], random))),
        ("a member of another kind", (reply, random) => Change(reply, root => Mistype(root, random))),
        ("a member missing", (reply, random) => Change(reply, root => Remove(root, random))),
        ("a refusal", (_, random) => random.Next(3) switch
        {
            0 => """{"code":1}""",
            1 => $$"""{"code":-1,"data":{"{{Refusal}}":[1]},"message":7}""",
            _ => """{"code":2,"data":null,"message":null}""",
        }),
    ];

    // A reply that is not an object gets one, so that each spoiler changes something.
    private static string Change(string reply, Action<JsonObject> change)
    {
        // A reply of [1] becomes {"code":0,"data":[1]} before the change. Text that doesn't parse
        // ends up with null data, because Parse returns null for it just as for a JSON null.
        var root = Parse(reply) as JsonObject ?? new JsonObject { ["code"] = 0, ["data"] = Parse(reply) };
        change(root);
        return root.ToJsonString();
    }

    private static JsonNode? Parse(string reply)
    {
        try
        {
            return JsonNode.Parse(reply);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A value of another kind than this one.</summary>
    private static JsonNode? Other(JsonNode? value, Random random) => value?.GetValueKind() switch
    {
        JsonValueKind.String => random.Next(2) == 0 ? random.NextInt64() : -1,
        JsonValueKind.Number => random.Next(2) == 0 ? "七" : 1e300,
        JsonValueKind.Object => new JsonArray(1, "x"),
        JsonValueKind.Array => random.Next(2) == 0 ? new JsonObject { ["0"] = 1 } : new JsonArray(null, "x", 3),
        JsonValueKind.True or JsonValueKind.False => "true",
        _ => random.Next(2) == 0 ? new JsonObject() : "",
    };

    private static void Mistype(JsonObject root, Random random)
    {
        var (parent, key) = Pick(root, random);
        Set(parent, key, Other(Get(parent, key), random));
    }

    private static void Remove(JsonObject root, Random random)
    {
        var (parent, key) = Pick(root, random);
        // An array item is nulled rather than taken out, so the list keeps its length and the
        // other items their indexes: [5,6,7] may become [5,null,7].
        if (parent is JsonObject record)
            record.Remove((string)key);
        else
            Set(parent, key, null);
    }

    /// <summary>A member or an item anywhere in the tree, as its container and its key or index.</summary>
    private static (JsonNode Parent, object Key) Pick(JsonObject root, Random random)
    {
        // Containers are listed as well as their contents, each place with an equal chance.
        // {"code":0,"data":{"list":[5,6]}} gives five: code, data, list and the two items. The
        // walk ends before anything is changed, so no collection is altered while it is
        // enumerated.
        List<(JsonNode, object)> places = [];
        void Visit(JsonNode? node)
        {
            switch (node)
            {
                case JsonObject record:
                    foreach (var (key, member) in record)
                    {
                        places.Add((record, key));
                        Visit(member);
                    }
                    break;
                case JsonArray list:
                    for (int i = 0; i < list.Count; i++)
                    {
                        places.Add((list, i));
                        Visit(list[i]);
                    }
                    break;
            }
        }

        Visit(root);
        return places.Count == 0 ? (root, "code") : places[random.Next(places.Count)];
    }

    /// <summary>
    /// The key's type follows the parent: a string for an object, an int for an array. Any other
    /// pairing fails at the cast.
    /// </summary>
    private static JsonNode? Get(JsonNode parent, object key) =>
        parent is JsonObject record ? record[(string)key] : parent.AsArray()[(int)key];

    /// <summary>
    /// The value must not belong to a tree already, since a JsonNode has one parent at most; Other
    /// builds a new one each time.
    /// </summary>
    private static void Set(JsonNode parent, object key, JsonNode? value)
    {
        if (parent is JsonObject record)
            record[(string)key] = value;
        else
            parent.AsArray()[(int)key] = value;
    }
}
