namespace DouDiZhu.Client;

/// <summary>The stored counts of hands finished on this device. A match's hands count as Shanghai ones.</summary>
public static class HandsPlayed
{
    public static int Of(GameIndex game) => LocalCache.GetInt(KeyOf(game), 0);

    public static void Add(GameIndex game) => LocalCache.SetInt(KeyOf(game), Of(game) + 1);

    private static string KeyOf(GameIndex game) => game == GameIndex.SanRenDDZ ? "SanRenDDZGameCount" : "SHDDZGameCount";
}
