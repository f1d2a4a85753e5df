namespace DouDiZhu.Journeys;

/// <summary>Plays the real client, with the packed content, in a process of its own.</summary>
public static class Journey
{
    public static void Run(Action<Game> journey) => OwnProcess.Run(Play, journey);

    private static void Play(Action<Game> journey)
    {
        using var game = new Game();
        try
        {
            journey(game);
            game.Log.ThrowIfSurprised();
        }
        catch when (game.Loop is not null)
        {
            string picture = $"failed-{journey.Method.Name.Split('<', '>')[1]}";
            game.SavePicture(picture);
            Console.Error.WriteLine($"See {picture}.png. The log ends:\n  {string.Join("\n  ", game.Log.Lines.TakeLast(12))}");
            throw;
        }
    }
}
