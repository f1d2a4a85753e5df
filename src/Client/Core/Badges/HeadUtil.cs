namespace DouDiZhu.Client;

/// <summary>The avatars.</summary>
public static class HeadUtil
{
    private const int DefaultHead = 101;

    private static readonly HashSet<int> _femaleHeads = [104, 105, 106, 115, 117, 119];
    private static readonly Sprite?[] _heads = new Sprite?[120];

    /// <summary>A number without a picture of its own shows the default avatar.</summary>
    public static Sprite? GetHeadSpriteByIndex(int head)
    {
        int shown = head is (>= 101 and <= 106) or (>= 111 and <= 119) ? head : DefaultHead;
        return _heads[shown] ??= ResourceIO.GetSprite(ResDefine.HEAD_IMG_PATH, shown);
    }

    public static bool IsMale(int head) => !_femaleHeads.Contains(head);
}
