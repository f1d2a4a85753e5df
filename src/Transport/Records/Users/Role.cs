namespace DouDiZhu.Transport;

/// <summary>The bits of <see cref="UserInfo.Role"/>; an ordinary user has none.</summary>
[Flags]
public enum Role
{
    SuperGM = 1,
    GM = 2,
}
