using System.Text.Json;

namespace DouDiZhu.LocalPlatform;

/// <summary>
/// Deals laid ready in a file, for a test or a measurement that plays the built programs: a JSON array of
/// <see cref="FixedDeal"/>s, which the next hands take in order.
/// </summary>
public static class DealsFile
{
    public static void Write(string file, IEnumerable<FixedDeal> deals) => File.WriteAllText(file, JsonSerializer.Serialize(deals.ToArray()));

    /// <exception cref="IOException">The file can't be read, or holds no deals.</exception>
    public static FixedDeal[] Read(string file)
    {
        try
        {
            var deals = JsonSerializer.Deserialize<FixedDeal[]>(File.ReadAllText(file)) ?? throw new JsonException("null");
            var broken = Array.FindIndex(deals, deal => !IsWhole(deal));
            return broken < 0 ? deals : throw new JsonException($"deal {broken + 1} has a null where it names cards or seats");
        }
        catch (JsonException failure)
        {
            throw new IOException($"{file} holds no deals: {failure.Message}", failure);
        }
    }

    private static bool IsWhole(FixedDeal? deal) =>
        deal is { Hands: { } hands, Bottom: not null, Scripts: { } scripts }
        && hands.All(hand => hand is not null)
        && scripts.Values.All(script => script is { Plays: { } plays } && plays.All(play => play is not null));
}
