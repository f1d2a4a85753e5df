namespace DouDiZhu.Client;

/// <summary>Keeps the label on its object at the player's lucky cards.</summary>
public sealed class LuckyCardBalance : UIBase
{
    protected override void OnCreated()
    {
        _eventDic[EventProtocol.UserInfoChange] = _ => Refresh();
        Refresh();
    }

    private void Refresh() => Get<Label>().Text = $"{Me.userInfo.vScore}";
}
