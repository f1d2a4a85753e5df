namespace DouDiZhu.Engine;

/// <summary>
/// The objects at the top of the tree in the order in which they are drawn: layer by layer (<see cref="Canvas.Layer"/>),
/// and within a layer as they stand among their siblings. A touch looks for what it lands on the other way round, from
/// the front.
/// </summary>
internal struct DrawOrder
{
    private readonly List<SceneObject> _tops;
    private readonly int _step;
    private int _layer, _index;

    private DrawOrder(SceneObject root, bool frontFirst)
    {
        _tops = root.ChildList;
        _step = frontFirst ? -1 : 1;
        _layer = frontFirst ? Canvas.Layers - 1 : 0;
        _index = frontFirst ? _tops.Count : -1;
    }

    public SceneObject Current { readonly get; private set; } = null!;

    public static DrawOrder BackToFront(SceneObject root) => new(root, frontFirst: false);

    public static DrawOrder FrontToBack(SceneObject root) => new(root, frontFirst: true);

    public readonly DrawOrder GetEnumerator() => this;

    public bool MoveNext()
    {
        for (; _layer >= 0 && _layer < Canvas.Layers; _layer += _step, _index = _step > 0 ? -1 : _tops.Count)
        {
            for (_index += _step; _index >= 0 && _index < _tops.Count; _index += _step)
            {
                if (Canvas.LayerOf(_tops[_index]) == _layer)
                {
                    Current = _tops[_index];
                    return true;
                }
            }
        }
        return false;
    }
}
