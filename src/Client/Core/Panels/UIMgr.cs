namespace DouDiZhu.Client;

/// <summary>Makes, places and animates panels. There is no stack: a panel is gone when it destroys itself.</summary>
public static class UIMgr
{
    private const float _smallScale = 0.08f;

    /// <summary>The parent of every placed panel.</summary>
    public static SceneObject? SceneCanvas => SceneObject.Find("Canvas");

    /// <summary>Makes an object from the template at a resource path, at the top level without a parent.</summary>
    public static SceneObject Create(string path, SceneObject? parent = null)
    {
        if (ResourceIO.GetResByPath<Template>(path)?.Instantiate(parent) is { } made)
            return made;

        DamagedFiles.FoundBundle(AssetBundle.NameFor(path[..path.LastIndexOf('/')]));
        throw new InvalidOperationException($"There is no template '{path}'.");
    }

    public static T Create<T>(string path, SceneObject? parent = null) where T : Component => Create(path, parent).Get<T>();

    /// <summary>Makes a panel and shows it.</summary>
    public static SceneObject Open(string path)
    {
        var panel = Create(path);
        SetCenter(panel);
        return panel;
    }

    /// <summary>Makes a panel, has <paramref name="init"/> give it its data, and shows it.</summary>
    public static T Open<T>(string path, Action<T>? init = null) where T : Component
    {
        var panel = Create<T>(path);
        init?.Invoke(panel);
        SetCenter(panel.Owner);
        return panel;
    }

    /// <summary>Puts the panel in the middle of the scene's canvas, over those placed before it.</summary>
    public static void SetCenter(SceneObject panel)
    {
        panel.SetParent(SceneCanvas);
        panel.Position = Vector2.Zero;
    }

    public static void PlayOpenAni(SceneObject panel)
    {
        var body = panel.Child("Main");
        var scale = body.Scale;
        body.Scale = new Vector2(_smallScale);
        Tween.Sequence(body)
            .Append(body.ScaleTo(scale + new Vector2(0.05f), 0.1f).WithEase(Ease.OutCubic))
            .Append(body.ScaleTo(scale - new Vector2(0.02f), 0.05f))
            .Append(body.ScaleTo(scale + new Vector2(0.01f), 0.03f))
            .Append(body.ScaleTo(scale, 0.02f));
    }

    /// <summary>
    /// Shrinks or, one time in three, fades the panel; then calls back and destroys it. The call comes on time also when
    /// a change of scene takes the panel first: what a handled press asked for is not lost with it.
    /// </summary>
    public static void PlayCloseAni(SceneObject panel, VoidDelegate? callback = null)
    {
        // The login screen shares its handlers with pop-ups, but has nothing behind it to return to.
        if (panel.Name == "LoginLayer")
            return;

        var body = panel.Child("Main");
        body.Scale = Vector2.One;
        var closing = body.TryGet<Image>() is { } image && Dice.Range(0, 3) == 1
            ? image.FadeTo(0, 0.05f)
            : body.ScaleTo(_smallScale, 0.2f);
        closing.OnCompleteWhateverHappens(() =>
        {
            // Takes effect at the frame's end, after the callback, even if that throws.
            panel.Destroy();
            callback?.Invoke();
        });
    }

    public static void PlayShakeAni(SceneObject panel) { }

    /// <summary>Gives the click sound to every button below the object.</summary>
    public static void AddEffectOnTrans(SceneObject root) =>
        AddClickSound(root.GetInTree<Button>(includeInactive: true).Where(button => button.Owner != root));

    public static void AddEffectOnScene() => AddClickSound(SceneObject.FindAll<Button>(includeInactive: true));

    public static void OpenRewardEffect(List<RewardInfo> rewardsInfo, string tip) =>
        Open<RewardEffect>(ResDefine.REWARD_EFFECT_PREFAB, effect => effect.Init(rewardsInfo, tip));

    public static void OpenEmailRewardEffect(List<RewardInfo> rewardsInfo, string content, string title) =>
        Open<RewardEffect>(ResDefine.EMAIL_REWARD_EFFECT_PREFAB, effect => effect.Init(rewardsInfo, content, title));

    public static void PlayHallMusic() => AudioMgr.Instance.PlayMusic(SoundDefine.HALL_BACK);

    public static void PlayMahjongMusic() => AudioMgr.Instance.PlayMusic(SoundDefine.MAHJONG_BACK);

    public static void PlayDDZMusic() => AudioMgr.Instance.PlayMusic(SoundDefine.DDZ_BACKMUSIC);

    private static void AddClickSound(IEnumerable<Button> buttons)
    {
        foreach (var button in buttons.Where(button => button.Owner.TryGet<BtnClickComponent>() is null))
            button.Owner.Add<BtnClickComponent>();
    }
}
