using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>A notice, or a mail with attachments.</summary>
public sealed class Email
{
    public const int Read = 1;
    public const int Claimed = 2;

    public int id;

    /// <summary>The attachments, as "type,count;type,count".</summary>
    public string? award;
    public string? dateTime;
    public string content = "";

    /// <summary>Above 0 once the mail is read or claimed.</summary>
    public int state;

    /// <summary>The title.</summary>
    public string? label;
    public string? url;
    public int platform;

    /// <summary>The last attachment, which the claim's pop-up shows.</summary>
    public int rewardType;
    public int rewardCount;

    /// <summary>The server's name for <see cref="content"/>.</summary>
    public string? mail
    {
        get => content;
        set => content = value ?? "";
    }

    public bool IsDone => state > 0;

    public bool IsNotice => string.IsNullOrEmpty(award);

    /// <summary>Malformed pairs are skipped.</summary>
    public IEnumerable<(int Type, int Count)> Attachments()
    {
        foreach (string pair in (award ?? "").Split(';'))
        {
            if (pair.Split(',') is [var first, var second]
                && int.TryParse(first, CultureInfo.InvariantCulture, out int type)
                && int.TryParse(second, CultureInfo.InvariantCulture, out int count))
            {
                yield return (type, count);
            }
        }
    }
}
