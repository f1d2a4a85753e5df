namespace DouDiZhu.Client;

/// <summary>Fetches the earlier editions of the privacy policy.</summary>
public sealed class PrivacyCtr : ACtrBase
{
    /// <summary>The titles and addresses of the last reply, paired by position.</summary>
    public List<string> privacyNam = [];
    public List<string> privacyUrl = [];

    /// <param name="action">Called once a successful reply has filled the lists.</param>
    /// <param name="callback">Called when the reply's list is empty, whatever its code.</param>
    public void Http_loadPrivacyHistory(Action action, VoidDelegate callback) => NetHttp.Request(
        NetData.To(ApiRoutes.GetHistoryPrivacy, "source", "ddz_official", "id", Me.privacyNumber),
        reply =>
        {
            (privacyNam, privacyUrl) = ([], []);
            var editions = reply.Data.As<List<Edition>>();
            if (reply.Accepted)
            {
                var readable = editions.FindAll(edition => WebRequest.IsWebAddress(edition.privacyUrl));
                privacyNam.AddRange(readable.Select(edition => edition.title));
                privacyUrl.AddRange(readable.Select(edition => edition.privacyUrl));
                action();
            }

            if (editions.Count == 0 || (reply.Accepted && privacyNam.Count == 0))
                callback();
        });

    private sealed class Edition
    {
        public string title { get; set; } = "";
        public string privacyUrl { get; set; } = "";
    }
}
