namespace DouDiZhu.Client;

/// <summary>Stores the game that is chosen in the debug scene.</summary>
public sealed class ToggleSwitchChange : Component
{
    private const string GameKey = "debugGameIndex";

    public static int ChosenGame => LocalCache.GetInt(GameKey, (int)GameIndex.ShanghaiDDZ);

    /// <summary>The toggle that goes off calls this too, but before the one that comes on.</summary>
    public void OnClickToggleSwitchChange(int index) => LocalCache.SetInt(GameKey, index);
}
