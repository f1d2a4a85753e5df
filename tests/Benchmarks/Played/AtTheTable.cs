using DouDiZhu.Client;
using DouDiZhu.Journeys;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// Plays the client, against the local platform on the harness's clock, from the lobby through the Shanghai room
/// list to a table where the player holds the bottom cards too, and keeps each frame of the way.
/// </summary>
internal static class AtTheTable
{
    public const string FileName = "played.json";
    public const int Width = 1920, Height = 1080;

    public const int WarmFrames = 60;

    private const int TableFrames = 240, StillFrames = 150;

    public sealed record Run(
        double[] TableFrames,
        int CardsHeld,
        Dictionary<string, Sample[]> StillFrames);

    public static void Play(string folder)
    {
        using var game = new Game(Path.Combine(folder, "game"));
        game.SetBalance(80_000);
        game.Server.Rooms.Deals.Enqueue(ShanghaiTable.Deal(0, ShanghaiTable.PlainHand));
        using var meter = new FrameMeter(game, Width, Height);
        game.EnterLobby();

        // The lobby's badges ripple for as long as they show; the room list that covers it is still.
        game.Click("上海斗地主");
        game.Wait(2);
        var stillRooms = meter.Record();
        game.Step(StillFrames);
        meter.StopRecording();

        game.EnterTable(GameIndex.ShanghaiDDZ);
        game.Wait(1);

        var table = ShanghaiTable.Declining(new TableDriver(game));
        table.Decide(OperateGroup.Bid, "二档");
        table.Decide(OperateGroup.TanDa, "不摊打");
        table.UntilAsked(OperateGroup.Play);
        game.Wait(1);
        var stillTable = meter.Record();
        game.Step(StillFrames);

        meter.DrawsEveryFrame = true;
        game.Step(WarmFrames);
        var frames = meter.Record();
        game.Step(TableFrames);
        SceneryCapture.Write(Path.Combine(folder, "scenery"));
        LaidDeals.ThrowIfRefused(game.ServerLines);

        var run = new Run(
            [.. frames.Select(frame => frame.Milliseconds)],
            OwnCards.Count,
            new() { ["the Shanghai room list"] = [.. stillRooms], ["the table"] = [.. stillTable] });
        File.WriteAllText(Path.Combine(folder, FileName), System.Text.Json.JsonSerializer.Serialize(run));
    }
}
