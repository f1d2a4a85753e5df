/*
 * Shows the player of one seat and the passing marks around the avatar. SetInfo copies a player
 * into the labels and images, while JoinTable and LeaveTable fade the head in and out, both
 * through BeginFade. Clear resets the marks, the countdown and the chat bubble; it runs on
 * creation, on destruction and at the end of the leaving fade. The information panel,
 * View.infoLayer, is one object shared by the heads.
 */
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

/// <summary>One seat's head: who sits there, and the marks of the hand. A hidden head is an empty seat.</summary>
public sealed partial class Head : Component
{
    private const float FadeSeconds = 0.3f;
    private const float ChatSeconds = 3;
    private const int NameLength = 4;

    public int localPos;

    /// <summary>The seat's hand lies face up.</summary>
    public bool isShowCard;

    public long userID;
    public bool isgold;
    public bool issilver;
    public CanvasGroup VipHead = null!;
    public Image headImg = null!;
    public Label nickName = null!;
    public Label score = null!;
    public SceneObject chatFrame = null!;
    public Label? seviceScore;
    public Label? matchCount;

    private GamePlayer? _player;
    /// <summary>
    /// Null exactly when no bubble is waiting to be hidden; CanShowChat relies on this.
    /// </summary>
    private TimerEvent? _chatHandle;
    private Sequence? seq;

    public bool isMale { get; private set; } = true;

    /// <summary>Takes every mark off but the ready mark. The player stays.</summary>
    public void Clear()
    {
        isShowCard = false;
        isMale = true;
        ClearMarks();
        StopProgress();
        HideChat();
    }

    /// <summary>
    /// Turns the ready mark on but not off; ShowPlayer follows up with SetReady to set it either
    /// way.
    /// </summary>
    public void SetInfo(GamePlayer player)
    {
        _player = player;
        userID = player.UserID;
        SetHead(player.Head);
        SetNickName(player.NickName);
        SetScore(player.Score);
        if (player.GameState == GamePlayerState.Ready)
            SetReady(true);

        // Both flags stay false in a match, so no member frame is shown there.
        isgold = !IsMatch && (int)player.MemberLevel == MemberFrame.GoldLevel;
        issilver = !IsMatch && (int)player.MemberLevel == MemberFrame.SilverLevel;
        MemberFrame.Show(VipHead, isgold, issilver);
    }

    public void JoinTable()
    {
        var group = BeginFade(from: 0);
        Owner.Active = true;
        group.FadeTo(1, FadeSeconds);
    }

    /// <summary>
    /// The head is hidden and cleared only once the fade ends, so the marks stay visible while it
    /// fades.
    /// </summary>
    public void LeaveTable()
    {
        var group = BeginFade(from: 1);
        seq = Tween.Sequence(Owner).Append(group.FadeTo(0, FadeSeconds)).AppendCall(() =>
        {
            Owner.Active = false;
            Clear();
        });
    }

    public void MatchClearTable() { }

    /// <summary>The match is played without faces and names.</summary>
    public void SetHead(int head)
    {
        if (IsMatch)
            return;

        headImg.Sprite = HeadUtil.GetHeadSpriteByIndex(head);
        isMale = HeadUtil.IsMale(head);
    }

    /// <summary>
    /// Cuts by rune, not by char, so a character stored as a surrogate pair is not split in half.
    /// </summary>
    public void SetNickName(string name) =>
        nickName.Text = IsMatch ? "" : string.Concat(name.EnumerateRunes().Take(NameLength));

    public void SetScore(int sc) => score.Text = GameCommon.ShortHandScore(sc);

    public void SetMatchCount(string count) => matchCount?.Text = count;

    /// <summary>Lets the table fee rise from the head, and then shows the score that is left.</summary>
    public void PlaySeviceScore(int taxscore)
    {
        if (seviceScore is not { Owner: var fee })
            return;

        seviceScore.Text = $"-{taxscore}";
        fee.Active = true;
        // The label rises for 0.7 seconds and is hidden at 1.2. The score is read from the desk at
        // that moment, and stays as it was if the player is no longer there.
        Tween.Sequence(fee).Append(fee.MoveToY(70, 0.7f)).InsertCall(1.2f, () =>
        {
            fee.Active = false;
            fee.Position = Vector2.Zero;
            if (Desk.GetPlayerByUserID(userID) is { } player)
                SetScore(player.Score);
        });
    }

    public void ShowChat(string content)
    {
        // Stops the timer of an earlier bubble, which would otherwise close the new one too soon.
        HideChat();
        chatFrame.Active = true;
        chatFrame.Child("Text").Get<Label>().Text = content;
        _chatHandle = Timer.DelayCallBack(ChatSeconds, _ => HideChat());
    }

    public bool CanShowChat() => _chatHandle is null;

    /// <summary>
    /// Hiding works from any head because the panel is shared; showing fills it from the player
    /// last given to SetInfo.
    /// </summary>
    public void ShowHeadInfo(bool isShow)
    {
        View.infoLayer.Active = isShow;
        if (isShow && _player is not null)
            View.infoLayer.Get<InfoLayer>().SetInfo(_player, isgold, issilver);
    }

    public void OnClickHead()
    {
        Log.Info("[Head.OnClickHead] localPos = {0}", localPos);
        if (!IsMatch)
            ShowHeadInfo(!View.infoLayer.Active);
    }

    protected override void OnCreated()
    {
        // Read before Clear, because StopProgress writes this position back to the spark.
        _particleLocalPos = particle.Position;
        Clear();
    }

    protected override void OnDestroyed() => Clear();

    /// <summary>
    /// Stops a running fade first. Without stopping seq, a player who sits down within the 0.3
    /// seconds of the last one's leaving would be hidden by the old callback.
    /// </summary>
    private CanvasGroup BeginFade(float from)
    {
        Owner.StopTweens();
        seq?.Stop();
        ShowHeadInfo(false);
        var group = Get<CanvasGroup>();
        group.Alpha = from;
        return group;
    }

    private void HideChat()
    {
        chatFrame.Active = false;
        Timer.StopTimer(_chatHandle);
        _chatHandle = null;
    }
}
