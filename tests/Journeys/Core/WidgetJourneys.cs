/*
 * Runs interface components in a launched but otherwise empty game and checks what they leave in
 * the scene. Each test hands Journey.Run a script that calls LaunchEmpty before it builds objects,
 * then moves the game on by steps, waits or clicks before it asserts, because the components do
 * their work as frames pass. The close-animation test builds its scenes with the Panel helper, and
 * the event-bus test uses a small UIBase subclass that binds two loading events.
 */
namespace DouDiZhu.Journeys;

public sealed class WidgetJourneys
{
    [Fact]
    public void A_panel_hears_the_bus_from_its_start_until_it_has_closed() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        var root = new SceneObject("Panel", UIMgr.SceneCanvas);
        var body = new SceneObject("Main", root);
        root.Add<SpinningPanel>();
        // The panel has not been stepped yet, so this request goes unheard and the body stays
        // empty.
        GlobalEvent.DispatchEvent(EmailDefine.EmailEvent.AddLoading);
        Assert.Empty(body.Children);

        game.Step();
        // Three adds less two removes leave one request open, so one child must remain under the
        // body.
        for (int i = 0; i < 3; i++)
            GlobalEvent.DispatchEvent(EmailDefine.EmailEvent.AddLoading);
        GlobalEvent.DispatchEvent(EmailDefine.EmailEvent.RemoveLoading);
        GlobalEvent.DispatchEvent(EmailDefine.EmailEvent.RemoveLoading);
        game.Screenshot("core-panel-spinner");
        Assert.Single(body.Children);

        // Null until the callback runs, so a callback that never came can be told from one that
        // found the panel dead.
        bool? aliveAtCallback = null;
        UIMgr.PlayCloseAni(root, () => aliveAtCallback = root.IsAlive());
        game.Wait(0.3f);
        GlobalEvent.DispatchEvent(EmailDefine.EmailEvent.AddLoading);
        // The callback sees a living panel that is destroyed only afterwards. The child count is
        // still 1, so the event sent after the close added nothing.
        Assert.Equal((true, true, 1), (aliveAtCallback, root.IsDestroyed, body.Children.Count));
    });

    [Fact]
    public void One_close_in_three_fades_a_pictured_panel_and_the_rest_shrink_but_never_the_login_screen() =>
        Journey.Run(game =>
        {
            game.LaunchEmpty();
            var pictured = Enumerable.Range(0, 60).Select(_ => Panel("Panel", withPicture: true)).ToList();
            var plain = Enumerable.Range(0, 20).Select(_ => Panel("Panel", withPicture: false)).ToList();
            var login = Panel("LoginLayer", withPicture: true);
            int calls = 0;
            foreach (var panel in pictured.Concat(plain).Append(login))
                UIMgr.PlayCloseAni(panel, () => calls++);

            // After 0.1 seconds the fades are over while the shrinking panels are still on their
            // way, so a pictured panel that is already destroyed must have faded.
            game.Wait(0.1f);
            int faded = pictured.Count(panel => panel.IsDestroyed);
            // One in three of 60 is 20 on average. The range allows 12 either way, because each
            // panel's animation is drawn by chance.
            Assert.InRange(faded, 8, 32);
            Assert.Equal(faded, calls);
            Assert.All(plain, panel => Assert.True(panel.IsAlive() && panel.Child("Main").Scale.X < 1));

            game.Wait(0.2f);
            Assert.All(pictured.Concat(plain), panel => Assert.True(panel.IsDestroyed));
            // The count is 60 + 20 and not 81: the login panel runs no callback and keeps its full
            // scale.
            Assert.Equal((80, true, 1f), (calls, login.IsAlive(), login.Child("Main").Scale.X));
        });

    [Fact]
    public void A_drop_down_reports_a_repeated_choice_only_if_asked_to() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        var choice = new SceneObject("Choice", UIMgr.SceneCanvas) { Size = new(200, 46) }.Add<DropdownEx>();
        choice.ListTemplate = Pool.GetObject("Common/Prefabs/Kit/ChoiceList")!;
        choice.ItemTemplate = Pool.GetObject("Common/Prefabs/Kit/ChoiceItem")!;
        choice.Options = ["甲", "乙"];
        var reported = new List<int>();
        choice.Changed += reported.Add;

        // The list starts on 甲, so choosing it again unasked reports nothing. Moving to 乙 reports
        // 1, repeating 乙 with the flag set reports 1 again, and going back to 甲 reports 0.
        foreach (var (always, option) in ((bool, string)[])[(false, "甲"), (false, "乙"), (true, "乙"), (true, "甲")])
        {
            choice.m_AlwaysCallback = always;
            game.Click(choice);
            game.Click(option);
        }

        Assert.Equal([1, 1, 0], reported);
    });

    [Fact]
    public void An_alarm_stops_at_its_third_wrap() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        var image = new SceneObject("Alarm").Add<Image>();
        var alarm = image.Owner.Add<UISpriteAnimation>();
        alarm.SpriteFrames = [RankUtil.GetRankSpriteByIndex(1)!, RankUtil.GetRankSpriteByIndex(2)!];
        (alarm.FPS, alarm.autoPlay, alarm.loop, alarm.isBaoJing) = (100, true, true, true);

        string shown = "";
        // The picture changes once a step from 1: 2, 1 (first wrap), 2, 1 (second wrap), 2. The
        // third wrap stops the animation where it stands, so 2 is shown to the end.
        for (int frame = 0; frame < 8; frame++)
        {
            game.Step();
            shown += image.Sprite!.Name[^1];
        }

        Assert.Equal(("21212222", false), (shown, alarm.isPlaying));
    });

    [Fact]
    public void Petals_and_particles_keep_coming_without_piling_up() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        new SceneObject("Launcher", UIMgr.SceneCanvas) { Position = new(-560, 340) }.Add<PetalLauncher>();
        var emitter = new SceneObject("Sparks", UIMgr.SceneCanvas).Add<ParticleEmitter>();
        (emitter.MaxParticles, emitter.Size, emitter.Scatter, emitter.Spin) = (12, 48, new(120), 90);
        emitter.Owner.Add<UIBoxParticleSystem>().particleSprite = GameCommon.GetCurrencyByType(2);
        game.Screenshot("core-effects", 60);

        Assert.InRange(SceneObject.FindAll<UISpriteAnimation>().Count, 5, 20);
        // Counting inactive objects too bounds the whole stock of petals, so hidden ones that pile
        // up would fail here even if few are visible.
        Assert.InRange(SceneObject.FindAll<UISpriteAnimation>(includeInactive: true).Count, 20, 24);
        Assert.InRange(emitter.Particles.Count, 8, 12);
        Assert.False(new SceneObject("Bare").Add<UIBoxParticleSystem>().Enabled);
    });

    [Fact]
    public void The_background_loader_evicts_the_least_used_of_five_bundles() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        string folder = Directory.CreateDirectory(Path.Combine(game.DataFolder, PathConfig.GetManifestFileName())).FullName;
        string petals = AssetsBundleMgr.GetBundlePath("common/image/petal.bundle");
        var loader = VuskAssetManager.Instance;
        // Every name is a copy of the petal bundle. By the time f needs a place, a has been used
        // twice and b, c, d and e once each, and b, the oldest of those, gives way.
        foreach (string name in "a b a c d e f".Split(' '))
        {
            File.Copy(petals, Path.Combine(folder, name), overwrite: true);
            var load = loader.StartRoutine(loader.LoadLevelAsync(name, ""));
            // Each load ends before the next begins, so the order of use is that of the string.
            game.Until(() => load.IsDone, seconds: 3600);
        }

        Assert.Equal(["a", "c", "d", "e", "f"], VuskAssetCache.AssetBundleCache.Keys.Order());
        Assert.NotNull(loader.GetAsset<Sprite>("f", "petal_0"));
    });

    private sealed class SpinningPanel : UIBase
    {
        protected override void OnCreated()
        {
            _eventDic[EmailDefine.EmailEvent.AddLoading] = AddLoading;
            _eventDic[EmailDefine.EmailEvent.RemoveLoading] = RemoveLoading;
        }
    }

    /// <summary>
    /// The close animation works on the child named Main. Only a body with an Image can be given
    /// the fade.
    /// </summary>
    private static SceneObject Panel(string name, bool withPicture)
    {
        var panel = new SceneObject(name, UIMgr.SceneCanvas);
        var body = new SceneObject("Main", panel);
        if (withPicture)
            body.Add<Image>();
        return panel;
    }
}
