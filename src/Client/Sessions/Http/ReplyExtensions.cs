namespace DouDiZhu.Client;

public static class ReplyExtensions
{
    /// <summary>Whether the server refused a request. If so, the reason under this key is shown as a toast.</summary>
    public static bool Refused(this Json reply, string reasonKey = "data")
    {
        if (reply.Accepted)
            return false;

        if (reply[reasonKey].HasValue)
            Tip.Show(reply[reasonKey].Text);
        return true;
    }
}
