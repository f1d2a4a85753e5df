/*
 * Turns spaced hex into bytes, so tests can group fields.
 */
namespace DouDiZhu.Transport.Tests;

internal static class Hex
{
    public static byte[] Bytes(string spaced) => Convert.FromHexString(spaced.Replace(" ", ""));
}
