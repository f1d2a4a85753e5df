namespace DouDiZhu.Client;

/// <summary>Holds the title pictures of the room lists.</summary>
public sealed class RoomCtr : ACtrBase
{
    // Filled at first use: the controllers exist before the hot update has replaced the bundles.
    private Dictionary<GameIndex, Sprite?>? _gameSpriteDic;

    public Sprite? GetTitileImg(GameIndex index)
    {
        _gameSpriteDic ??= Enum.GetValues<GameIndex>()
            .Where(game => game >= GameIndex.ShanghaiDDZ)
            .ToDictionary(
                game => game,
                game => ResourceIO.GetSprite(ResDefine.ROOM_TITILE_PATH, GameEnum.GetGameNameByIndex(game)));
        if (!_gameSpriteDic.TryGetValue(index, out var title))
            Log.Error("[RoomCtr.GetTitileImg] index = {0}", index);
        return title;
    }
}
