namespace DouDiZhu.Client;

public static class Claims
{
    /// <summary>Sends a claim whose reply only says yes or why not. A refusal is shown as a toast.</summary>
    public static void Send(NetData claim, VoidDelegate? onAccepted) => NetHttp.Request(claim, reply =>
    {
        if (!reply.Refused())
            onAccepted?.Invoke();
    });
}
