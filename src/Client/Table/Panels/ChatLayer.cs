/*
 * Builds one button for each phrase when the panel starts, and sends the index of the tapped one.
 * PlayChat first asks the player's own head whether its last bubble is gone, and closes the panel
 * after sending.
 */
namespace DouDiZhu.Client;

/// <summary>Lists the game's quick-chat phrases, and sends the one tapped.</summary>
public sealed class ChatLayer : UIBase
{
    public ScrollView chatScroll = null!;
    public Template chatPrefab = null!;
    public SceneObject chatScrollContent = null!;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var (index, phrase) in SoundDefine.GetSoundList(RoomMgr.Instance.gameIndex).Index())
        {
            var item = chatPrefab.Instantiate(chatScrollContent);
            item.Name = $"{index}";
            item.Child("Text").Get<Label>().Text = phrase.content;
            // The index is a new variable in each round of the loop, so each button keeps its own.
            item.Get<Button>().Clicked += () => PlayChat(index);
        }

        InitClipSpine();
    }

    /// <summary>Where emojis would be offered; the panel has phrases only.</summary>
    private static void InitClipSpine() { }

    private void PlayChat(int index)
    {
        Log.Info("[ChatLayer.PlayChat] content index = {0}", index);
        if (!TableParts.OwnHead.CanShowChat())
        {
            // The panel stays open after a refusal, so the player can tap again.
            Tip.Show("发送过快 ... ");
            return;
        }

        ChatProcess.SendChat(index);
        Owner.Active = false;
    }
}
