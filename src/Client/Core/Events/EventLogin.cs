namespace DouDiZhu.Client;

/// <summary>Bus keys of the login flow.</summary>
public enum EventLogin
{
    LoginStart,
    LoginConnect,
    LoginSend,
    LoginSuccess,
    LoginResume,
    Enter,
    Failed,
    QuitGame,
    RegisterSuccess,
    DestoryUni,
}
