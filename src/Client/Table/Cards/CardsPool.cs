namespace DouDiZhu.Client;

/// <summary>Keeps a table scene's card objects for reuse. They wait in the card library, which is never drawn.</summary>
public static class CardsPool
{
    private const int DeckSize = 54;

    /// <summary>A place in the world that is out of sight.</summary>
    public static readonly Vector2 initPos = new(9999);

    private static Queue<SceneObject> _pool = [];

    public static int CAPACITY { get; private set; } = DeckSize;

    public static int CardsCount => _pool.Count;

    public static void Init()
    {
        CAPACITY = Scenes.ActiveName == nameof(SceneType.SHDDZScene) ? 2 * DeckSize : DeckSize;
        _pool = [];
        while (_pool.Count < CAPACITY)
            Destroy(Create(DDZConfig.Card_NAME_PREFAB));
    }

    public static SceneObject Create() => _pool.TryDequeue(out var card) ? card : Create(DDZConfig.Card_NAME_PREFAB);

    public static void Destroy(SceneObject go)
    {
        go.Get<CardSprite>().Destroy();
        go.SetParent(GameEntity.Instance.cardsLibrary);
        go.WorldPosition = initPos;
        if (_pool.Count < CAPACITY)
            _pool.Enqueue(go);
    }

    private static SceneObject Create(string template) => UIMgr.Create(template, GameEntity.Instance.cardsLibrary);
}
