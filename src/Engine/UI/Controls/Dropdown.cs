namespace DouDiZhu.Engine;

/// <summary>A choice from a list that opens over everything else.</summary>
public class Dropdown : Control
{
    private const float TallestList = 260;

    private SceneObject? _cover;
    private int _value;

    /// <summary>Raised with the new index on every real change, also one made from code.</summary>
    public event Action<int>? Changed;

    /// <summary>The choices. Setting them keeps the index as far as it can, and raises nothing.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            SetSilently(_value);
        }
    } = [];

    public int Value
    {
        get => _value;
        set
        {
            int before = _value;
            SetSilently(value);
            if (_value != before)
                RaiseChanged();
        }
    }

    /// <summary>The chosen option, or the empty text when there are none.</summary>
    public string Text => _value < Options.Count ? Options[_value] : "";

    public Label? Caption { get; set; }

    /// <summary>The open list: a scroll view.</summary>
    public Template ListTemplate { get; set; } = null!;

    /// <summary>One option: a toggle with a label.</summary>
    public Template ItemTemplate { get; set; } = null!;

    /// <summary>The toggles of the open list, one for each option.</summary>
    protected List<Toggle> Items { get; } = [];

    internal override Shade Shade => PointerShade;

    public void SetSilently(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        Caption?.Text = Text;
    }

    public void Open()
    {
        if (_cover is not null || Options.Count == 0)
            return;
        _cover = new SceneObject("Dropdown Cover");
        _cover.Add<Canvas>().Layer = 1;
        var outside = _cover.Add<Button>();
        outside.Feedback = false;
        outside.Clicked += Close;

        var list = ListTemplate.Instantiate<ScrollView>(_cover);
        for (int i = 0; i < Options.Count; i++)
            Items.Add(NewItem(list.Content, i));
        Place(list);
        list.Reveal(Items[_value].Owner);
    }

    public void Close()
    {
        _cover?.Destroy();
        _cover = null;
        Items.Clear();
    }

    protected void RaiseChanged() => Changed?.Invoke(_value);

    protected override void OnDisabled() => Close();

    protected internal override void OnClick() => Open();

    private Toggle NewItem(SceneObject parent, int index)
    {
        var item = ItemTemplate.Instantiate<Toggle>(parent);
        item.Owner.GetInTree<Label>(includeInactive: true).ForEach(label => label.Text = Options[index]);
        item.SetSilently(index == _value);
        item.Changed += _ =>
        {
            Close();
            Value = index;
        };
        return item;
    }

    private void Place(ScrollView list)
    {
        Display.UpdateLayout();
        var box = Owner.WorldBounds;
        float height = Math.Min(TallestList, list.Content.Size.Y);
        bool fitsBelow = box.Min.Y - height >= -Display.Size.Y / 2;
        list.Owner.Size = new Vector2(box.Width, height);
        list.Owner.Position = new Vector2(box.Centre.X, fitsBelow ? box.Min.Y - height / 2 : box.Max.Y + height / 2);
    }
}
