using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>Table chat. Nothing is shown on sending: the server echoes a chat to the whole table.</summary>
public static class ChatProcess
{
    /// <summary>The number of different faces. The emoji numbers beyond them begin again with the first face.</summary>
    public const int EMOJI_MAX = 24;

    private const int EMOJI_NUMBERS = 36;
    private const float EMOJI_SECONDS = 4;
    private const int EVERYONE = -1;

    private static readonly List<Material?> _emojiMaterials =
        [.. Enumerable.Repeat(ResourceIO.GetResByPath<Material>(ResDefine.CHAT_EMOJI_MATERIAL_PATH), EMOJI_NUMBERS)];

    private static readonly List<AnimationData?> _emojiAssets = [.. Enumerable.Range(0, EMOJI_NUMBERS).Select(LoadFace)];

    /// <summary>Says the quick-chat phrase of that number in the current game's list.</summary>
    public static void SendChat(int index) => Send(SoundDefine.GetSoundList(RoomMgr.Instance.gameIndex)[index].content);

    public static void SendEmoji(int index) => Send($"[{index:d2}]");

    /// <summary>A playing emoji that destroys itself, for the caller to place; null for a number without one.</summary>
    public static SceneObject? GetEmoji(int index)
    {
        if (index is < 0 or >= EMOJI_NUMBERS)
            return null;

        var face = UIMgr.Create<AnimationPlayer>(ResDefine.CHAT_EMOJI_PREFAB);
        face.Material = _emojiMaterials[index];
        face.Data = _emojiAssets[index];
        face.Play("idle2", loop: true);
        Timer.DelayCallBack(EMOJI_SECONDS, _ => face.Owner.Destroy());
        return face.Owner;
    }

    private static void Send(string content) => RoomSocket.Instance.SendTableChat(
        Me.roomCache.tableID, EVERYONE, $"{Me.userInfo.nickName} 对 所有人说", content, isDebug: false);

    private static AnimationData? LoadFace(int number) => ResourceIO.GetResByPath<AnimationData>(
        string.Format(CultureInfo.InvariantCulture, ResDefine.CHAT_EMOJI_SKELETON_PATH, number % EMOJI_MAX + 1));
}
