namespace DouDiZhu.Client;

/// <summary>Build and mode flags.</summary>
public static class Config
{
    public static bool DEBUG = true;

    /// <summary>Start in the debug scene and open a game directly with robot accounts.</summary>
    public static bool DEBUG_GAME;

    /// <summary>Use the online servers rather than the test ones.</summary>
    public static bool ONLINE_VERSION = true;

    /// <summary>Resources come from asset bundles; there is no other source.</summary>
    public static bool AB_USE = true;

    /// <summary>Store-review display mode; on until the review check has answered.</summary>
    public static bool REVIEW_STATE = true;

    /// <summary>Skips the review check and hides the WeChat and QQ logins.</summary>
    public static bool iOS_FIRST_REVIEW;

    /// <summary>Allows the five-finger switch of the developer console.</summary>
    public static bool CONSOLE_USE;

    /// <summary>The servers and keys of this run. Setting it also sets the flags that it carries.</summary>
    public static Deployment Deployment
    {
        get => field ?? throw new InvalidOperationException("The client has not been given a deployment.");
        set
        {
            field = value;
            DEBUG = value.Debug;
            DEBUG_GAME = value.DebugGame;
            ONLINE_VERSION = value.OnlineVersion;
            iOS_FIRST_REVIEW = value.FirstReview;
            CONSOLE_USE = value.ConsoleUse;
        }
    }
}
