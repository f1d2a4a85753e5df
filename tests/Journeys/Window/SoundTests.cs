/*
 * Checks that a client without a sound card prints its notice once and nothing else. The launch is
 * rehearsed up to "Agree", and the real client must reach the same button before its output is
 * read.
 */
namespace DouDiZhu.Journeys;

public sealed class SoundTests
{
    private const string Silent = "No sound device was found: the game plays silently.";

    [Fact]
    public void Without_a_sound_device_the_program_says_once_that_it_plays_silently_and_the_driver_says_nothing()
    {
        using var real = new RealGame();
        real.Rehearse(folder => game =>
        {
            var rehearsal = new Rehearsal(game, folder);
            game.Launch();
            rehearsal.Note("Agree");
        });
        real.OpenScreen();
        real.StartPlatform();

        // The sound library is sent to a card that no computer has, as on one without any.
        real.StartClient(("SDL_AUDIO_DRIVER", "alsa"), ("ALSA_CARD", "99"));
        real.See("Agree");

        // Both streams are joined, so a driver's complaint on either one breaks the equality.
        string[] said = [.. real.Client.Output, .. real.Client.Errors];
        Assert.Equal([Silent], said);
        Assert.Single(real.ClientLog.Split('\n'), line => line.EndsWith(Silent));
    }
}
