namespace DouDiZhu.Client;

/// <summary>The client's one entry point.</summary>
public static class ClientApp
{
    /// <summary>
    /// Starts the client in its first scene. The host then steps, draws and finally disposes the loop.
    /// </summary>
    /// <exception cref="InvalidDataException">The package can't be read; the message is for the player.</exception>
    public static GameLoop Launch(IHost host, Deployment deployment, IPhone phone)
    {
        Config.Deployment = deployment;
        WebRequest.StallLimit = TimeSpan.FromSeconds(deployment.StallSeconds);
        Platform.Phone = phone;
        TransportHost.Now = () => Clock.Now;
        TransportHost.Log = WriteTransportLine;

        var loop = new GameLoop(host, typeof(ClientApp).Assembly);
        loop.Launch(Main.Initialize);
        if (AppMgr.IsLaunched)
            return loop;

        loop.Dispose();
        throw new InvalidDataException($"The game's resources in '{host.PackageFolder}' are missing or damaged.");
    }

    private static void WriteTransportLine(TransportLogLevel level, string text)
    {
        Action<string> write = level switch
        {
            TransportLogLevel.Debug => Log.Debug,
            TransportLogLevel.Warning => Log.Warning,
            TransportLogLevel.Error => Log.Error,
            _ => Log.Info,
        };
        write(text);
    }
}
