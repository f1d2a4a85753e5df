using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>What players write to customer service. It is kept in the table "feedback".</summary>
public sealed class Feedback(PlatformServer platform) : Feature(platform)
{
    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS feedback (
            account_id INTEGER NOT NULL REFERENCES accounts,
            text TEXT NOT NULL,
            sent_at INTEGER NOT NULL);
        """;

    [Command(ApiRoutes.Askfeedback)]
    private Reply Receive(ApiRequest request)
    {
        Db.Execute($"INSERT INTO feedback VALUES ({request.Account.Id}, {request.Text("text")}, {Now})");
        return Reply.Ok();
    }
}
