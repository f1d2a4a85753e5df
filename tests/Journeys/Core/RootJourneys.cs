/*
 * Checks what lies beneath the screens: saved settings, scene callbacks, frame hooks, asset
 * loading, sound, the launch itself and the cost of an idle frame. Journey.Run takes one or more
 * stages, and the settings journey uses three on one data folder to act out restarts. Errors that
 * a journey provokes on purpose are announced with Log.Expect beforehand. Base64 and Wrapped
 * rebuild the stored forms of a text, so that the tests can compare them or search for them.
 */
using System.Text;
using DouDiZhu.Desktop;

namespace DouDiZhu.Journeys;

public sealed class RootJourneys
{
    private const string Secret = "kX9-passw0rd";

    [Fact]
    public void Settings_survive_a_restart_and_secrets_cannot_be_read_from_the_data_folder() => Journey.Run(
        game =>
        {
            game.LaunchEmpty();
            // These are the defaults for a data folder without saved settings; the next stage
            // compares with them.
            Assert.Equal(
                (GlobalEnum.LoginType.None, 0.15f, 1),
                (Me.loginCache.loginType, AudioMgr.Instance.GetMusicVolume(), AppMgr.GetQualityLevel()));
            AppMgr.SetQuality(0);
            Assert.Equal(30, App.TargetFrameRate);
            AudioMgr.Instance.SetMusicVolume(0.6f);
            AudioMgr.Instance.Save();
            GameCommon.SetLastGameRange([25, 59]);
            LocalCache.SetInt("LoginType", 0);
            LocalCache.SetZHString("Account", "阿拉");
            LocalCache.SetZHString("Password", Secret);
            // The account is merely wrapped, which anyone who knows the marker can undo. The
            // password gets stronger treatment, as the next stage shows.
            Assert.Equal(Wrapped(game, "阿拉"), LocalCache.GetString("Account"));

            // As an earlier version left it.
            LocalCache.SetString("loginCache.thirdToken", Wrapped(game, Secret));
            // A token in the older wrapped form must still be readable. The next stage finds no
            // such form on disk, so it has been stored anew in the protected form by then.
            Assert.Equal(Secret, LocalCache.GetZHString("loginCache.thirdToken"));
        },
        game =>
        {
            string files = string.Concat(Directory.GetFiles(game.DataFolder).Select(File.ReadAllText));
            // Looks for the secret as plain text, as Base64 and in the wrapped form, since each of
            // the three would give it away.
            Assert.All([Secret, Base64(Secret), Wrapped(game, Secret)], form => Assert.DoesNotContain(form, files));
            string keyFile = Path.Combine(game.DataFolder, KeyStore.FileName);
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));

            game.LaunchEmpty();
            // The login cache leaves the token empty here, although the next line can still read
            // it by its key.
            Assert.Equal(("阿拉", Secret, ""), (Me.loginCache.account, Me.loginCache.password, Me.loginCache.thirdToken));
            Assert.Equal(Secret, LocalCache.GetZHString("loginCache.thirdToken"));
            // The volume was saved, but the quality returns to its default of 1, and with it the
            // frame rate goes from 30 back to 60.
            Assert.Equal((0.6f, 1, 60), (AudioMgr.Instance.GetMusicVolume(), App.QualityLevel, App.TargetFrameRate));
            Assert.Equal([25, 59], GameCommon.GetLastGameRange());
            // Without the key file the next stage can't decrypt the secrets. The account survives
            // because it never depended on the key.
            File.Delete(keyFile);
        },
        game =>
        {
            game.LaunchEmpty();
            // A password that can't be decrypted reads as empty, and its entry is removed as well.
            Assert.Equal(("阿拉", "", false), (Me.loginCache.account, Me.loginCache.password, LocalCache.HasKey("Password")));
        });

    [Fact]
    public void The_root_outlives_scenes_and_a_login_callback_runs_once() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        var audio = AudioMgr.Instance;
        var heard = new List<string>();
        SceneMgr.AddCallBack(SceneType.LoginScene, () => heard.Add("standing"));
        // Records the active scene at the moment of the call, which proves that the callback runs
        // after the login scene has taken over.
        SceneMgr.EnterLogin(() => heard.Add(Scenes.ActiveName));
        game.Step(2);
        SceneMgr.EnterLogin();
        game.Step(2);

        // The second EnterLogin adds nothing to the list, so neither callback has run again.
        Assert.Equal(["standing", "LoginScene"], heard);
        Assert.Same(audio, AudioMgr.Instance);
        Assert.Single(game.Host.Sounds, "hall");
    });

    [Fact]
    public void A_throwing_frame_hook_skips_the_later_ones_for_that_frame_only() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        game.Log.Expect("hook fails");
        List<string> heard = [];
        bool fails = true;
        // Kept in a variable because the removal below needs the same delegate that was added.
        VoidDelegate late = () => heard.Add("late");
        AppMgr.ON_APP_UPDATE += () => heard.Add("early");
        AppMgr.ON_APP_UPDATE += () =>
        {
            heard.Add("failing");
            if (fails)
                throw new InvalidOperationException("hook fails");
        };
        AppMgr.ON_APP_UPDATE += () =>
        {
            heard.Add("removing");
            // Removing a hook while the hooks run doesn't change the round in progress, so "late"
            // is still heard in that frame and is missing from the next.
            AppMgr.ON_APP_UPDATE -= late;
        };
        AppMgr.ON_APP_UPDATE += late;

        game.Step();
        fails = false;
        game.Step();
        game.Step();

        // Frame one stops at the failing hook, frame two runs all four hooks, and frame three runs
        // without "late".
        Assert.Equal(["early", "failing", "early", "failing", "removing", "late", "early", "failing", "removing"], heard);
        Assert.Equal(1, game.Log.Count("hook fails"));
    });

    [Fact]
    public void Removing_no_scene_callback_forgets_those_of_every_scene() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        List<string> heard = [];
        SceneMgr.AddCallBack(SceneType.HallScene, () => heard.Add("hall"));
        SceneMgr.AddCallBack(SceneType.LoginScene, () => heard.Add("login"));
        // With null as the callback, the scene argument doesn't limit the removal: the hall's
        // callback goes too.
        SceneMgr.RemoveCallBack(SceneType.LoginScene, null);

        SceneMgr.EnterLogin();
        game.UntilScene(SceneType.LoginScene);
        // Raises the hall's callback directly, so the journey needn't enter that scene.
        SceneMgr.SceneCallback(nameof(SceneType.HallScene));
        Assert.Empty(heard);
    });

    [Fact]
    public void A_missing_asset_or_bundle_is_logged_and_remembered() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        game.Log.Expect("not find");
        game.Log.Expect("not exist!");

        // The asset's own name is case-sensitive, but its folder is not: "vscore" fails here,
        // while "COMMON" works two lines below.
        Assert.Null(ResourceIO.GetSprite("Common/Image/NewCommon/vscore"));
        Assert.Null(ResourceIO.GetResByPath<Template>("Common/Image/NewCommon/VScore"));
        Assert.NotNull(ResourceIO.GetSprite("COMMON/Image/NewCommon/VScore"));
        Assert.Null(ResourceIO.GetSprite("No/Where/a"));
        Assert.Null(ResourceIO.GetSprite("No/Where/b"));
        // One line each for the wrong case, the wrong type and the two pictures of the missing
        // bundle.
        Assert.Equal(4, game.Log.Count("not find"));
        // Both pictures need the same bundle, yet its absence is logged once, because the failure
        // is remembered.
        Assert.Equal(1, game.Log.Count("[AssetsBundleMgr.AddBundle] .no/where.bundlenot exist!"));
        // A path without a folder names no bundle, so it counts as a caller's mistake and throws
        // instead of giving null.
        Assert.Throws<ArgumentException>(() => ResourceIO.GetSprite("VScore"));
    });

    [Fact]
    public void A_track_is_started_once_until_another_is_and_a_missing_effect_is_sought_again() => Journey.Run(game =>
    {
        const string silence = "Common/Sound/silence";
        game.LaunchEmpty();
        game.Log.Expect("not find");
        var audio = AudioMgr.Instance;
        // The launch may already have logged such lines, so the later check counts from here.
        int missed = game.Log.Count("not find");
        game.Host.Sounds.Clear();

        audio.PlayMusic(silence);
        audio.PlayMusic(silence);
        audio.PlayMusic(SoundDefine.HALL_BACK);
        audio.StopMusic();
        audio.PlayMusic(SoundDefine.HALL_BACK);
        audio.PlayEffect(silence);
        audio.PlayEffect(silence);
        audio.PlayEffect(SoundDefine.BTN_CLICK);
        audio.PlayEffect(SoundDefine.BTN_CLICK);

        Assert.Equal(["hall", "click", "click"], game.Host.Sounds);
        // The missing track is sought once, since the second request names the same track; the
        // missing effect is sought both times. That makes three lines.
        Assert.Equal(3, game.Log.Count("not find") - missed);
        Assert.Equal(8, SoundDefine.GetSoundList(GameEnum.GameIndex.SiRenDDZMatch).Count);
        Assert.Equal(
            [SoundDefine.GetSoundList(GameEnum.GameIndex.ShanghaiDDZ), SoundDefine.GetSoundList(GameEnum.GameIndex.ShanghaiDDZ)],
            [SoundDefine.GetSoundList(GameEnum.GameIndex.SiRenDDZMatch), SoundDefine.GetSoundList(GameEnum.GameIndex.XLCH)]);
        Assert.Equal("大家好，很高兴见到各位~", SoundDefine.GetSoundList(GameEnum.GameIndex.ShanghaiMJ)[0].content);
    });

    [Fact]
    public void A_missing_dependency_is_taken_for_a_missing_bundle() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        SceneMgr.EnterLogin();
        game.UntilScene(SceneType.LoginScene);
        // The login scene is already loaded, so the file is deleted before the bundle is first
        // needed.
        File.Delete(Path.Combine(game.DataFolder, "Android", "hall", "image", "newemail.bundle"));
        game.Log.Expect("not exist!");
        game.Log.Expect("not find");
        game.Log.Expect("is missing");

        // The prefab uses pictures from the deleted bundle but must still be built; the second
        // call shows that the remembered failure doesn't block it.
        Assert.NotNull(UIMgr.Create(ResDefine.EMAIL_CHILD_PREFAB));
        Assert.NotNull(UIMgr.Create(ResDefine.EMAIL_CHILD_PREFAB));
        Assert.Null(ResourceIO.GetSprite("Hall/Image/NewEmail/get"));
        Assert.NotNull(ResourceIO.GetSprite(ResDefine.SCORE_IMG_PATH));
        Assert.Equal(1, game.Log.Count("[AssetsBundleMgr.AddBundle] .hall/image/newemail.bundlenot exist!"));
    });

    [Fact]
    public void The_shared_pictures_all_load() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        // Reads the paths by reflection, so a new entry in ResDefine is covered without a change
        // here. Those with a brace are patterns to be filled in, not real paths.
        var paths = typeof(ResDefine).GetFields().Select(entry => (string)entry.GetValue(null)!)
            .Where(path => path.StartsWith("Common/Image/", StringComparison.Ordinal) && !path.Contains('{'));
        Assert.All(paths, path => Assert.NotNull(ResourceIO.GetSprite(path)));
        // Numbers without a picture of their own, here -1, 0, 107 and 120, fall back to head_101.
        Assert.Equal(
            ["head_101", "head_101", "head_106", "head_101", "head_119", "head_101"],
            ((int[])[-1, 0, 106, 107, 119, 120]).Select(head => HeadUtil.GetHeadSpriteByIndex(head)?.Name));
        // Places outside the ranks, here 0 and 11, give no box at all instead of a fallback.
        Assert.Equal(
            [null, "rank_img_box3", "rank_img_box4", null],
            ((int[])[0, 3, 10, 11]).Select(place => RankUtil.GetRankBoxSpriteByIndex(place)?.Name));
    });

    [Fact]
    public void A_package_without_its_manifest_ends_the_launch_with_one_message() => Journey.Run(game =>
    {
        game.UnpackResources();
        File.WriteAllText(Path.Combine(game.DataFolder, "Android", "Android"), "damaged");
        game.Log.Expect("can't be");
        // The package folder is the damaged data folder itself, so the launch has no intact
        // manifest to unpack from.
        var host = new WindowlessHost(game.Time, game.DataFolder, packageFolder: game.DataFolder);

        var failure = Assert.Throws<InvalidDataException>(
            () => ClientApp.Launch(host, game.Deployment, new DesktopPhone(game.DataFolder, game.Deployment)));
        Assert.Contains("missing or damaged", failure.Message);
    });

    [Fact]
    public void An_idle_frame_allocates_nothing() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        // A running timer and a countdown keep the measured frames from being trivially empty.
        Timer.RepeatCallBack(1000, null);
        Me.lobbyCache.OpenCodeTimeCountDown(60);
        // Two seconds bring the countdown from 60 to 58 and let first-use allocations happen
        // before the measurement.
        game.Wait(2);
        Assert.Equal(58, Me.lobbyCache.nCodeLeftCount);

        // The counter covers this thread alone. The loop is stepped directly, so the test's own
        // helpers can't add to the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 50; frame++)
            game.Loop.Step();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The text is encoded, the marker is put in front, and the whole is encoded again.
    /// </summary>
    private static string Wrapped(Game game, string text) => Base64(game.Deployment.WrapMarker + Base64(text));
}
