namespace DouDiZhu.Engine;

/// <summary>Keeps at most one of the toggles below it on. The old one hears of its change before the new one.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool AllowNone { get; set; }

    public List<Toggle> Toggles => Owner.GetInTree<Toggle>(includeInactive: true).FindAll(toggle => toggle.Group == this);
}
