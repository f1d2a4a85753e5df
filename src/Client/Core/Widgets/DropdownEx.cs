namespace DouDiZhu.Client;

/// <summary>A drop-down that can report the choice of the item that is already chosen.</summary>
public sealed class DropdownEx : Dropdown
{
    public bool m_AlwaysCallback;

    public void Show()
    {
        Open();
        foreach (var item in Items)
        {
            item.ClearListeners();
            item.SetSilently(false);
            item.Changed += _ => OnSelectItemEx(item);
        }
    }

    public void OnSelectItemEx(Toggle toggle)
    {
        if (!toggle.IsOn)
        {
            // Its listener comes back here.
            toggle.IsOn = true;
            return;
        }

        int index = Items.IndexOf(toggle);
        if (index < 0)
            return;

        Close();
        if (index == Value && m_AlwaysCallback)
            RaiseChanged();
        else
            Value = index;
    }

    public void OnPointerClick() => Show();

    protected override void OnClick() => OnPointerClick();
}
