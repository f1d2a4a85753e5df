/*
 * Pins the exact bytes of the requests that the portal and room clients build. Two tables pair
 * each built frame with its expected hex text, and one theory compares them, so a changed id,
 * field order or field width shows up as a failing row. The remaining tests cover null arguments
 * and the receiving side, where a client passes payloads on to the callback given at construction.
 * No connection is opened, since building a frame needs none.
 */
namespace DouDiZhu.Transport.Tests;

public class RequestTests
{
    /// <summary>
    /// The clients get null in place of a connection and a callback that drops its input. That is
    /// enough for the GetByte methods, which return the frame instead of sending it. Both are
    /// shared by all rows, so a builder must not depend on earlier calls.
    /// </summary>
    private static readonly PortalProtocol_Client Portal = new(null, _ => { });
    private static readonly RoomProtocol_Client Room = new(null, _ => { });

    /// <summary>
    /// A frame starts with a four-byte little-endian length that does not count itself, followed by
    /// a four-byte id and the arguments in order. Login has three one-letter texts of two bytes
    /// each, one for the size and one for the letter: 4 + 3 * 2 = 10, hence 0A000000. The argument
    /// widths matter as well: Logout writes its 1 in eight bytes, Vote writes its numbers in four.
    /// </summary>
    public static TheoryData<byte[], string> PortalRequests => new()
    {
        { Portal.GetByteLogin("a", "b", "c"), "0A000000 E48B391E 0161 0162 0163" },
        { Portal.GetByteLogout(1), "0C000000 CB8BA307 0100000000000000" },
        { Portal.GetBytePortalKeepLive(), "04000000 CE73E613" },
        { Portal.GetByteRequestRoomList(), "04000000 7586C509" },
        { Portal.GetByteRequestVoteList(), "04000000 FDD9D0C5" },
        { Portal.GetByteRequestVoteRecordList("a"), "06000000 1211C7C4 0161" },
        { Portal.GetByteVote(1, 2, 3, "d"), "12000000 4154CDA3 01000000 02000000 03000000 0164" },
        { Portal.GetByteWCupGuess(1, "b", 3), "0E000000 E1888EC9 01000000 0162 03000000" },
        { Portal.GetByteBuyItem(1, 2), "0C000000 D2D68A93 01000000 02000000" },
        { Portal.GetByteUseItem(1), "08000000 35C6FA67 01000000" },
        { Portal.GetByteChangeBankScore(1), "08000000 A6918D67 01000000" },
        { Portal.GetByteLoginPortal("a", "b", "c", "d"), "0C000000 9E4E725A 0161 0162 0163 0164" },
        { Portal.GetByteMatchUserDetail("a", "b"), "08000000 AD4C481B 0161 0162" },
        { Portal.GetByteExchangeVScore2Score(1), "08000000 3B7DA505 01000000" },
        { Portal.GetByteSignInUp(1), "08000000 9C5E8999 01000000" },
        { Portal.GetByteMailActReq(1, 2), "0C000000 90A9153E 01000000 02000000" },
        { Portal.GetByteLoginThird("a", "b", "c", "d", "e"), "0E000000 6515E0D4 0161 0162 0163 0164 0165" },
        { Portal.GetByteGetRoomInfoReq("a", 2, 3), "0E000000 B388DC27 0161 02000000 03000000" },
        { Portal.GetByteChangeHeadInfor(1, 2), "10000000 917978D5 0100000000000000 02000000" },
        { Portal.GetByteRefreshUserInfo(1), "0C000000 18E50147 0100000000000000" },
        { Portal.GetBytePortalHeartbeat(), "04000000 54385CF1" },
        { Portal.GetBytePortalHeartbeat3(), "04000000 54387D05" },
        { Portal.GetByteBuyHourMatchTicket(1, 2, "c"), "0E000000 66DB66A2 01000000 02000000 0163" },
    };

    /// <summary>
    /// Flags take one byte, so AllowWatch has 4 + 4 + 1 = 9 bytes after the length. JoinRoom embeds
    /// two records without any length of their own: 4 for the id, 46 for the profile, 17 for the
    /// default settings and 2 for the text make 69, or 45 in hex. A changed default in GameConfig
    /// therefore breaks that row and the SetGameConfig row. RefreshUserInfo exists in both clients
    /// with the same field but a different id, so the two are not interchangeable.
    /// </summary>
    public static TheoryData<byte[], string> RoomRequests => new()
    {
        { Room.GetByteLeaveTableReq(1, 2), "0C000000 32743A7E 01000000 02000000" },
        { Room.GetByteJoinTableReq(1, 2, "c"), "0E000000 1A42E7E9 01000000 02000000 0163" },
        {
            Room.GetByteJoinRoom(new User(Samples.Profile()), "b"),
            $"45000000 511DC13E {Samples.ProfileHex} {Samples.DefaultConfigHex} 0162"
        },
        { Room.GetByteRoomKeepLive(), "04000000 16D8FF7D" },
        { Room.GetByteGameReadyReq(1, 2), "0C000000 FDAC2C4D 01000000 02000000" },
        { Room.GetByteSetBetReq(1, 2), "0C000000 49E5A5E0 01000000 02000000" },
        { Room.GetByteRoomChat(1, "b", "c", true), "0D000000 F230C6F8 01000000 0162 0163 01" },
        { Room.GetByteTableChat(1, 2, "c", "d", true), "11000000 C75EC400 01000000 02000000 0163 0164 01" },
        { Room.GetByteWatchTable(1, 2), "0C000000 38179B82 01000000 02000000" },
        { Room.GetByteSetGameConfig(new GameConfig()), $"15000000 29836D3A {Samples.DefaultConfigHex}" },
        { Room.GetByteAllowWatch(1, true), "09000000 1C077450 01000000 01" },
        { Room.GetByteInvite(1, 2), "0C000000 D95073EF 01000000 02000000" },
        { Room.GetByteAcceptInvite(1), "08000000 25994960 01000000" },
        { Room.GetByteClearGameLevel(1, 2), "0C000000 088B1A76 01000000 02000000" },
        { Room.GetByteCallGM("a"), "06000000 165B6CC7 0161" },
        { Room.GetByteKickoutTable(1), "08000000 5B65FA16 01000000" },
        { Room.GetByteKickoutRoom(1), "08000000 4CD719D1 01000000" },
        { Room.GetByteAddFriend(1), "08000000 C074DC05 01000000" },
        { Room.GetByteAddBlackList(1), "08000000 A0A68482 01000000" },
        { Room.GetByteGamePlayerGameStateChange("a", 2), "0A000000 B30CBED8 0161 02000000" },
        { Room.GetByteDeletePlayerRelation(1, true), "09000000 A07FEC3A 01000000 01" },
        { Room.GetByteRewardOpen(), "04000000 4939B964" },
        { Room.GetByteAutoJoinTableReq(1), "08000000 46990D2C 01000000" },
        { Room.GetByteAutoJoinTableReqNew(1, 2), "0C000000 90909CEE 01000000 02000000" },
        { Room.GetByteRefreshUserInfo(1), "0C000000 FEFF445A 0100000000000000" },
        { Room.GetByteRoomHeartbeat(), "04000000 6E860712" },
        { Room.GetByteRoomHeartbeat3(), "04000000 6E8652D0" },
        { Room.GetByteNewWatchTable(1, 2, 3), "14000000 D4E6DF3E 01000000 02000000 0300000000000000" },
        { Room.GetByteStandUpReq(1, 2), "10000000 EBCCB755 01000000 0200000000000000" },
        { Room.GetByteSitDownReq(1, 2), "10000000 BFE6A32C 01000000 0200000000000000" },
        { Room.GetByteTableGiftMessage(1, 2, 3, 4, "e"), "16000000 E1A45782 01000000 02000000 03000000 04000000 0165" },
        { Room.GetByteOperateCommandRemote("a"), "06000000 80EC973E 0161" },
    };

    /// <summary>
    /// The rows are built when xUnit reads the two properties, so an exception in one builder
    /// affects its whole table and not a single row.
    /// </summary>
    [Theory]
    [MemberData(nameof(PortalRequests))]
    [MemberData(nameof(RoomRequests))]
    public void A_request_is_its_length_its_id_and_its_fields(byte[] frame, string expected) =>
        Assert.Equal(Hex.Bytes(expected), frame);

    /// <summary>
    /// Null is rejected while the frame is being built, so the caller gets the exception and no
    /// partly filled frame. An empty text is a different case and is not covered here.
    /// </summary>
    [Fact]
    public void A_missing_text_or_record_makes_no_frame()
    {
        Assert.Throws<ArgumentNullException>(() => Room.GetByteCallGM(null!));
        Assert.Throws<ArgumentNullException>(() => Room.GetByteSetGameConfig(null!));
    }

    [Fact]
    public void Received_payloads_are_queued_unread()
    {
        List<byte[]> queue = [];
        // Neither payload is long enough to hold a four-byte id. Their arrival in the queue shows
        // that OnReceive hands the bytes on before anything tries to decode them.
        new PortalProtocol_Client(null, queue.Add).OnReceive([1]);
        new RoomProtocol_Client(null, queue.Add).OnReceive([2, 3]);
        Assert.Equal([[1], [2, 3]], queue);
    }
}
