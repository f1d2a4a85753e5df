namespace DouDiZhu.Journeys;

/// <summary>Plays the real client, with the packed content, in a process of its own.</summary>
public static class Journey
{
    /// <summary>
    /// Each further launch is a restart of client and platform, on the data and at the time that the last left.
    /// A launch may end by <see cref="Game.Kill"/>.
    /// </summary>
    public static void Run(params Action<Game>[] launches)
    {
        var folder = Directory.CreateTempSubdirectory("doudizhu-");
        string killed = Path.Combine(folder.FullName, Game.KillMark);
        try
        {
            foreach (var launch in launches)
            {
                OwnProcess.Run(Play, launch, folder.FullName, code => code == Game.KilledExitCode && File.Exists(killed));
                File.Delete(killed);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Play(Action<Game> journey, string folder)
    {
        using var game = new Game(folder);
        try
        {
            journey(game);
            game.Settle();
            game.Log.ThrowIfSurprised();
            game.ThrowIfSecretsLogged();
        }
        catch when (game.Loop is not null)
        {
            string picture = $"failed-{journey.Method.Name.Split('<', '>')[1]}";
            game.SavePicture(picture);
            Console.Error.WriteLine($"See {picture}.png. The log ends:\n  {string.Join("\n  ", game.Log.Lines.TakeLast(12))}");
            Console.Error.WriteLine($"The platform's ends:\n  {string.Join("\n  ", game.ServerLines.TakeLast(5))}");
            throw;
        }
    }
}
