namespace DouDiZhu.Client;

/// <summary>One registration on the bus, kept so that it can be taken back.</summary>
public sealed class EventHandRegisterInfo(Enum eventKey, EventHandle handle)
{
    public Enum eventKey = eventKey;
    public EventHandle handle = handle;

    public void RemoveListener() => GlobalEvent.RemoveEvent(eventKey, handle);
}
