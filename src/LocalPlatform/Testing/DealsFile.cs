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
            return JsonSerializer.Deserialize<FixedDeal[]>(File.ReadAllText(file)) ?? throw new JsonException("null");
        }
        catch (JsonException failure)
        {
            throw new IOException($"{file} holds no deals: {failure.Message}", failure);
        }
    }
}
