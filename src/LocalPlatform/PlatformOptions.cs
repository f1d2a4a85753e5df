namespace DouDiZhu.LocalPlatform;

/// <summary>How to start the platform. The defaults suit a test: free ports and a store in memory.</summary>
public sealed record PlatformOptions
{
    /// <summary>Where the store is kept; null keeps it in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The packer's output, with the folders "updates" and "site".</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content");

    /// <summary>The lobby's port; HTTP takes the next one. With 0 both take any free port, as rooms always do.</summary>
    public int Port { get; init; }

    /// <summary>Makes a deployment that starts in the debug scene and allows the consoles.</summary>
    public bool Debug { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Decides every shuffle, draw and pause; null takes a new one.</summary>
    public int? Seed { get; init; }

    public Action<string> Log { get; init; } = _ => { };

    /// <summary>Hears of faults in the platform itself. What a client gets wrong goes to <see cref="Log"/>.</summary>
    public Action<Exception> Failed { get; init; } = Console.Error.WriteLine;
}
