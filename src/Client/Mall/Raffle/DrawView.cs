/*
 * Holds a draw and counts down the seconds to it. ShowDraw stores both, and ShowTimeLeft writes
 * the time as three numbers. OnUpdate gathers frame time, takes off a second whenever a whole one
 * is reached, and calls OnTimeUp at zero.
 */
namespace DouDiZhu.Client;

/// <summary>What a draw's row and its purchase panel share: the prize, and the countdown to the draw.</summary>
public abstract class DrawView : UIBase
{
    public Label TitleText = null!;
    public Image ItemImage = null!;

    /// <summary>The units beside the three numbers. A template starts with those for days.</summary>
    public Image TimeImage = null!;
    public Label TimeText1 = null!;
    public Label TimeText2 = null!;
    public Label TimeText3 = null!;

    /// <summary>
    /// Time gathered towards the next whole second.
    /// </summary>
    private float _fDelatTime;
    /// <summary>
    /// Which units TimeImage shows, so that the sprite is loaded only when they change.
    /// </summary>
    private bool _bShowDayImage = true;

    public IndianaItemInfo _ItemInfo { get; private set; } = new();

    /// <summary>Seconds until the draw.</summary>
    public int _nLeftTime { get; private set; }

    /// <summary>
    /// Splits seconds into whole units: 93784 gives 1 day, 2 hours, 3 minutes and 4 seconds.
    /// </summary>
    public static TimeData GetTimeData(int seconds) =>
        new(seconds / 86400, seconds % 86400 / 3600, seconds % 3600 / 60, seconds % 60);

    protected static string Highlight<T>(T value) => $"<color=#F26C0C>{value}</color>";

    protected void ShowDraw(IndianaItemInfo draw, int secondsLeft, bool loadPicture)
    {
        (_ItemInfo, _nLeftTime, _fDelatTime) = (draw, secondsLeft, 0);
        TitleText.Text = draw.g_name;
        if (loadPicture)
            LoadWebImage.LoadImageByURL(ItemImage, draw.g_img);
    }

    protected void ShowTimeLeft()
    {
        var (days, hours, minutes, seconds) = GetTimeData(_nLeftTime);
        bool inDays = days > 0;
        if (inDays != _bShowDayImage)
            TimeImage.Sprite = ResourceIO.GetSprite(inDays ? ResDefine.INDIANA_IMG_DAY : ResDefine.INDIANA_IMG_HOUR);
        _bShowDayImage = inDays;

        // With 93784 seconds left the numbers are 1, 2, 3; a day later, with 7384 left, they are
        // 2, 3, 4.
        var (first, second, third) = inDays ? (days, hours, minutes) : (hours, minutes, seconds);
        (TimeText1.Text, TimeText2.Text, TimeText3.Text) = ($"{first}", $"{second}", $"{third}");
    }

    protected virtual void OnTimeUp() { }

    /// <summary>
    /// A finished countdown is never due; a running one is due when the current second is full.
    /// </summary>
    protected override double SecondsUntilDue() => _nLeftTime < 1 ? double.PositiveInfinity : Math.Max(0, 1 - _fDelatTime);

    protected override void OnUpdate()
    {
        if (_nLeftTime < 1)
            return;

        _fDelatTime += Clock.DeltaTime;
        if (_fDelatTime < 1)
            return;

        // Subtracting instead of resetting keeps the surplus: 1.25 leaves 0.25 for the next
        // second.
        _fDelatTime -= 1;
        _nLeftTime--;
        ShowTimeLeft();
        if (_nLeftTime == 0)
            OnTimeUp();
    }
}

public readonly record struct TimeData(int nDay, int nHour, int nMin, int nSec);
