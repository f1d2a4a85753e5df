/*
 * PlayVideo asks for a newer package and, after a short delay, plays the clip; an address that
 * comes back is left in url. When the clip ends or is missing, EndReached enters the hot update if
 * url is empty, and otherwise offers the download. Download fetches and installs the package,
 * while OnUpdate watches the network and gives up on a download that stays offline. Failures meet
 * in Fail, where both answers of the box quit.
 */
using System.Collections;

namespace DouDiZhu.Client;

/// <summary>The splash, and the offer and download of a newer application package. It runs before any script.</summary>
[NoHotfix]
public sealed class StartLayer : Component
{
    private const float VIDEO_DELAY = 1.5f;
    private const float OFFLINE_LIMIT = 3;

    public SceneObject bg = null!;
    public SceneObject updateBg = null!;

    /// <summary>The object that shows the clip.</summary>
    public SceneObject raw = null!;
    public AnimationPlayer video = null!;
    public AudioSource videoSound = null!;
    public Slider updateSlider = null!;
    public Label progress = null!;

    private string url = "";
    private bool isDownload;
    private bool isNetError;
    private float _fDelatTime;

    public void PlayVideo()
    {
        // Unpacking and the query are started before the delay, so they can use the time that the
        // splash takes.
        UpdateAssets.UnpackAhead();
        WhetherUpdate();
        CallAfter(VIDEO_DELAY, StartPlayback);
        videoSound.Volume = AudioMgr.Instance.GetEffectVolume();
    }

    /// <summary>Asks for a newer package, unless the answer was "none" less than a day ago.</summary>
    public void WhetherUpdate()
    {
        if (DailyMark.UpdateQuery.IsDue)
            CtrMgr.updateCtr.GetUpdate(address => url = address);
    }

    public void EndReached(AnimationPlayer player) => EndReached();

    public void EndReached()
    {
        bg.Active = false;
        // The query has until the end of the clip to answer. An empty url means that no newer
        // package is known by now, and the start goes on without waiting.
        if (url == "")
        {
            SceneMgr.EnterHotfix();
            return;
        }

        updateBg.Active = true;
        ShowBox(isOffer: true, "游戏有新的版本升级，是否现在更新", () => StartRoutine(Download(url)), () => SceneMgr.EnterHotfix());
    }

    /// <summary>
    /// The parameter hides the field of the same name, which OnUpdate tests for reachability;
    /// EndReached passes the field, so both hold the same address.
    /// </summary>
    public IEnumerator Download(string url)
    {
        using var request = WebRequest.Download(url, App.DataFolder + "/update.apk", PathConfig.DownloadLimit);
        // Arms the watchdog in OnUpdate, which does nothing until a download runs.
        isDownload = true;
        while (!request.IsDone)
        {
            ShowProgress(request.Progress);
            yield return null;
        }

        // The order matters: Install keeps the file and starts the installer, so it runs only
        // after a download without error from an address still in reach.
        if (request.Error is null && App.CanReach(url) && Install(request))
            SceneMgr.EnterHotfix();
        else
            Fail();
    }

    protected override void OnCreated()
    {
        bg.Active = true;
        updateBg.Active = false;
        ShowProgress(0);
    }

    /// <summary>The watchdog: a download may wait for ever on a network that has gone.</summary>
    protected override void OnUpdate()
    {
        isNetError = isDownload && !App.CanReach(url);
        // Only unbroken time offline counts: after 2.9 seconds, one update with the address in
        // reach sets the sum back to 0.
        _fDelatTime = isNetError ? _fDelatTime + Clock.DeltaTime : 0;
        if (_fDelatTime < OFFLINE_LIMIT)
            return;

        // The routine is stopped first, or it could still finish and enter the hot update behind
        // the error box. Fail then clears isDownload, so the next update resets the time and no
        // second box opens.
        StopRoutines();
        Fail();
    }

    private static void ShowBox(bool isOffer, string text, VoidDelegate confirm, VoidDelegate cancel) =>
        UIMgr.Open<CommonMsg>(ResDefine.UPDATE_MSG_PREFAB, box => box.UpdateInit(isOffer, text, confirm, cancel));

    private void StartPlayback()
    {
        // A clip that is missing would never end.
        if (video.Data?.FindClip(null) is null)
        {
            EndReached();
            return;
        }

        video.Completed += () => EndReached(video);
        video.Play(null, loop: false);
        videoSound.Play();
        raw.Active = true;
    }

    private void ShowProgress(float share)
    {
        updateSlider.Value = share;
        // The cast cuts off decimals: a share of 0.999 shows 99%, and 100% appears only at a full
        // share.
        progress.Text = $"{(int)(share * 100)}%";
    }

    private bool Install(WebRequest package)
    {
        // The transfer is over, so the watchdog is switched off before the file is kept and
        // examined.
        isDownload = false;
        ShowProgress(1);
        var path = App.DataFolder + "/update.apk";
        // The package is examined only once Keep has succeeded. If either step fails, the caller
        // treats it like a failed download.
        if (!MirrorFiles.Attempt(package.Keep) || Platform.GetApkInfo(path) != "1")
            return false;

        Platform.InstallApk(path);
        return true;
    }

    private void Fail()
    {
        (isDownload, isNetError) = (false, false);
        ShowBox(isOffer: false, "网络连接出错，无法连接到服务器，请检查您的网络连接。", NetMgr.CloseAndQuit, NetMgr.CloseAndQuit);
    }
}
