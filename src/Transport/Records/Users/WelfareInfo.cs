namespace DouDiZhu.Transport;

/// <summary>The one-off rewards a user has earned.</summary>
public class WelfareInfo
{
    public bool isShare { get; set; }
    public bool isBindPhone { get; set; }
}
