namespace DouDiZhu.Engine;

/// <summary>Scenes by name. They ship with the package, in the order of its build list.</summary>
public static class Scenes
{
    /// <summary>Raised with the scene's name after its created steps and before its start steps.</summary>
    public static event Action<string> Loaded
    {
        add => GameLoop.Current.Scenes.Loaded += value;
        remove => GameLoop.Current.Scenes.Loaded -= value;
    }

    public static string ActiveName => GameLoop.Current.Scenes.ActiveName;

    /// <summary>The active scene's position in the build list.</summary>
    public static int ActiveIndex => GameLoop.Current.Scenes.ActiveIndex;

    /// <summary>Whether the package has a scene of that name.</summary>
    public static bool Has(string name) => GameLoop.Current.Scenes.Has(name);

    /// <summary>Whether a load of that scene is under way, and will replace the active scene.</summary>
    public static bool IsLoading(string name) => GameLoop.Current.Scenes.IsLoadingScene(name);

    /// <summary>Replaces the active scene in the next frame.</summary>
    public static void Load(string name) => GameLoop.Current.Scenes.Begin(name, progress: SceneLoad.Ready);

    /// <summary>Loads over a few frames and then replaces the active scene, unless the load is held.</summary>
    public static SceneLoad LoadInBackground(string name) => GameLoop.Current.Scenes.Begin(name, progress: 0);
}
