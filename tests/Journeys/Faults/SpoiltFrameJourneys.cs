using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys.Faults;

/// <summary>
/// Spoilt messages of every kind that the client can be sent, over its real sockets, in the lobby and at both tables.
/// Whatever they do to the client, it doesn't fail, and the player can get back to a lobby that works.
/// </summary>
public sealed class SpoiltFrameJourneys
{
    public static TheoryData<int> Seeds => new(Soak.Seeds(2));

    public static TheoryData<GameIndex, int> Tables
    {
        get
        {
            var rows = new TheoryData<GameIndex, int>();
            foreach (var seed in Soak.Seeds(2))
            {
                rows.Add(GameIndex.SanRenDDZ, seed);
                rows.Add(GameIndex.ShanghaiDDZ, seed);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_lobby_outlives_spoilt_messages(int seed) => Journey.Run(game =>
    {
        var spoiler = Prepare(game, seed);
        game.LogIn();
        var account = game.UserId;
        game.SetBalance(60_000);
        PortalSocket.Instance.SendGetRoomList();
        SpoilEveryKind(game, spoiler, Link.Lobby, GameIndex.SanRenDDZ, seed, () => WayBack.ToWorkingLobby(game, account));
        WayBack.ToWorkingLobby(game, account);
    });

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_table_outlives_spoilt_messages(GameIndex index, int seed) => Journey.Run(game =>
    {
        var spoiler = Prepare(game, seed);
        game.SetBalance(80_000);
        game.LogIn();
        var account = game.UserId;
        void Sit()
        {
            game.EnterTable(index);
            game.Until(() => Hand.isGameStart, seconds: 20);
        }

        Sit();
        SpoilEveryKind(game, spoiler, Link.Room, index, seed, () =>
        {
            WayBack.ToWorkingLobby(game, account);
            Sit();
        });
        WayBack.ToWorkingLobby(game, account);
    });

    private static FrameSpoiler Prepare(Game game, int seed)
    {
        game.Seed = seed;
        game.Log.Expect("dropped a message");
        game.Log.Expect("A malformed game message was dropped");
        game.Log.Expect("[SHDDZGame] Dropped a message");
        game.Log.Expect("is not listed");

        // Spoilt login answers can leave the client asking the platform for an account that it doesn't know.
        game.Log.Expect("unreadable reply");
        return new FrameSpoiler(game, seed);
    }

    /// <summary>Sends each kind spoilt in each way. When the client has left the place, it is led back there.</summary>
    private static void SpoilEveryKind(
        Game game, FrameSpoiler spoiler, Link link, GameIndex index, int seed, Action regain)
    {
        var kinds = FrameSpoiler.KindsOn(link, index);
        var order = new Random(seed);
        int sent = 0;
        foreach (var how in Enum.GetValues<Spoil>())
        {
            order.Shuffle(kinds);
            foreach (var kind in kinds)
            {
                if (!IsInPlace(link))
                    regain();
                sent += spoiler.Send(link, spoiler.Spoilt(link, kind, how)) ? 1 : 0;
            }
        }

        // Most reach the client; some come while the link is being made again.
        Assert.InRange(sent, kinds.Length * 3, kinds.Length * 4);
    }

    private static bool IsInPlace(Link link) => link == Link.Lobby
        ? WayBack.IsInLobby
        : SceneMgr.IsTableScene() && Me.roomCache.tableID >= 0 && !ReconnectNode.IsOpen;
}
