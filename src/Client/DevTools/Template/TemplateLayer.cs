namespace DouDiZhu.Client;

/// <summary>An empty panel. A new one begins as a copy of this and of <see cref="TemplateClick"/>.</summary>
public sealed class TemplateLayer : UIBase
{
    // A panel lists its bus handlers here: _eventDic[EventProtocol.UserInfoChange] = Refresh;
    protected override void OnCreated() => _eventDic.Clear();

    // The base registers those handlers and gives every button its click; the view is filled after it.
    protected override void OnStart() => base.OnStart();
}
