namespace DouDiZhu.Client;

/// <summary>The button handlers of the empty panel: public methods, which its template names.</summary>
public sealed class TemplateClick : UIClick<TemplateLayer>
{
    protected override void OnCreated() => base.OnCreated();
}
