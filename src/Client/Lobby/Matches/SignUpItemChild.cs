/*
 * Shows one slot of a tier and lets the player sign up for it. CreateSignUpItem works out one of
 * five looks from the sign-up flag and the time, and Show applies it, enabling the button for Open
 * alone. A press leads through a score check and a confirmation to the request, and its callback
 * updates the score, the held slots and this row.
 */
namespace DouDiZhu.Client;

/// <summary>One slot in the sign-up list. It keeps the state of the moment it was made, by the device's own clock.</summary>
public sealed class SignUpItemChild : UIBase
{
    /// <summary>Sign-up closes this many seconds before a slot starts.</summary>
    private const long Deadline = 300;

    private static readonly Look Open = new(ResDefine.MATCH_SIGNUP_BULE_BUTTON, ResDefine.MATCH_SIGNUP1_IMG);
    private static readonly Look SignedUp = new(ResDefine.MATCH_SIGNUP_YELLOW_BUTTON, ResDefine.MATCH_HAS_SIGNUP1_IMG);
    private static readonly Look Closed = new(ResDefine.MATCH_SIGNUP_FORBID_BUTTON, ResDefine.MATCH_HAS_SIGNUP3_IMG);
    private static readonly Look Played = new(ResDefine.MATCH_SIGNUP_FORBID_BUTTON, ResDefine.MATCH_HAS_SIGNUP4_IMG);
    private static readonly Look Missed = new(ResDefine.MATCH_SIGNUP_FORBID_BUTTON, ResDefine.MATCH_SIGNUP2_IMG);

    public Label MatchTimeText = null!;
    public Button SignUpBtn = null!;
    public Image StatusImage = null!;
    public Label ScoreText = null!;

    private int _roomIndex;
    private long _nowTime;

    public MatchRoomInfo roomInfo { get; private set; } = null!;

    /// <summary>
    /// Gives the start as hour and minute in Clock.TimeZone, both padded to two digits, as in
    /// "09:05场次".
    /// </summary>
    public static string ConverDateTimeToMatchTimeString(long unixSeconds)
    {
        var start = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), Clock.TimeZone);
        return $"{start.Hour:D2}:{start.Minute:D2}场次";
    }

    public void CreateSignUpItem(MatchRoomInfo slot, int tier)
    {
        (roomInfo, _roomIndex, _nowTime) = (slot, tier, TimeStamp.UtcSeconds);
        MatchTimeText.Text = ConverDateTimeToMatchTimeString(slot.starttime);
        ScoreText.Text = $"{slot.money}";
        // The end is tested before the deadline, since a slot that is over is past its deadline
        // too. With a start of 10000, sign-up is open up to 9700 and closed from 9701.
        Show(slot.IsSignedUp switch
        {
            true => slot.endtime < _nowTime ? Played : SignedUp,
            false when slot.endtime < _nowTime => Missed,
            false => slot.starttime - Deadline < _nowTime ? Closed : Open,
        });
        // Only an open slot listens for presses; the other looks have no handler at all.
        if (SignUpBtn.Interactable)
            SignUpBtn.Clicked += OnClickSignUp;
    }

    public void OnClickSignUp()
    {
        // Checked against the score held locally, so a player who can't pay is told before any
        // request is sent.
        if (Me.userInfo.score < roomInfo.money)
            CommonMsg.Show("积分不足，无法报名", type: MsgType.None);
        else
            CommonMsg.Show("确认报名比赛", SignUp);
    }

    /// <summary>
    /// The type carries the tier, and the start time tells which of its slots is meant.
    /// </summary>
    private void SignUp() =>
        CtrMgr.matchCtr.Http_signUp(OnSignedUp, MatchCtr.SIGN_UP_TYPE + _roomIndex, roomInfo.starttime);

    /// <summary>
    /// Mirrors the sign-up locally without fetching again: the fee comes off the score, listeners
    /// are told, and the held slots are updated so that other panels see it. The new look disables
    /// the button, which prevents a second sign-up from this row.
    /// </summary>
    private void OnSignedUp()
    {
        Me.userInfo.score -= roomInfo.money;
        GlobalEvent.DispatchEvent(EventProtocol.UserInfoChange);
        CtrMgr.matchCtr.UpdateSignUpStatus(roomInfo.starttime, roomInfo.money);
        Show(SignedUp);
    }

    private void Show(Look look)
    {
        SignUpBtn.Get<Image>().Sprite = ResourceIO.GetSprite(look.Button);

        // Without feedback a disabled button is not greyed, and keeps the colour of its state.
        SignUpBtn.Interactable = SignUpBtn.Feedback = look == Open;
        StatusImage.ShowAtOwnSize(ResourceIO.GetSprite(look.Status));
    }

    private sealed record Look(string Button, string Status);
}
