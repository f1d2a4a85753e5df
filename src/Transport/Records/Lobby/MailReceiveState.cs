namespace DouDiZhu.Transport;

public enum MailReceiveState
{
    eMailReceiveState_None = 0,
    eMailReceiveState_Read = 1,
    eMailReceiveState_Get = 2,
    eMailReceiveState_Delete = 3,
    eMailReceiveState_GetAndDelete = 4,
    eMailReceiveState_DeleteAll = 5,
}
