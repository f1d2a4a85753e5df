/*
 * Carries a user's profile over a binary stream, copies it between objects and answers questions
 * about rank. Write, Read and CopyProfile cover the same twelve fields, so a new travelling field
 * belongs in all three, at the same position in Write and Read. VipLeftDays and the wheel, welfare
 * and task data stay outside them. User derives from this class and appends its own part after
 * these fields.
 */
namespace DouDiZhu.Transport;

/// <summary>A user's public profile.</summary>
public class UserInfo : IData, IComparable
{
    public long UserID { get; set; }
    public string Name { get; set; } = "";
    public string NickName { get; set; } = "";
    public bool Male { get; set; }
    public int Head { get; set; }
    public int Score { get; set; }
    public int Reputation { get; set; }
    public UserState State { get; set; }
    public int Role { get; set; }
    public int MemberLevel { get; set; }
    public int VipLeftDays { get; set; }
    public int VScore { get; set; }
    public int VPoint { get; set; }
    public WheelInfo? WheelInfo { get; set; }
    public WelfareInfo? WelfareInfo { get; set; }
    public Dictionary<kTaskAreaIndex, TaskInfo>? TaskInfo { get; set; }

    /// <summary>
    /// The names can still be null at run time, for instance when copied from a source that holds
    /// null; they then go out as empty strings.
    /// </summary>
    public virtual void Write(BinaryWriter writer) => writer.WriteFields(
        UserID, Name ?? "", NickName ?? "", Male, Head, Score, Reputation, State, Role, MemberLevel, VScore, VPoint);

    public virtual void Read(BinaryReader reader)
    {
        UserID = reader.ReadInt64();
        Name = reader.ReadString();
        NickName = reader.ReadString();
        Male = reader.ReadBoolean();
        Head = reader.ReadInt32();
        Score = reader.ReadInt32();
        Reputation = reader.ReadInt32();
        State = reader.ReadEnum<UserState>();
        Role = reader.ReadInt32();
        MemberLevel = reader.ReadInt32();
        VScore = reader.ReadInt32();
        VPoint = reader.ReadInt32();
    }

    /// <summary>
    /// The mask is 2 | 1 = 3 and one matching bit is enough, so role 1 passes here and in
    /// IsSuperGM, while role 2 passes only here.
    /// </summary>
    public bool IsGM() => HasRole(Transport.Role.GM | Transport.Role.SuperGM);

    public bool IsSuperGM() => HasRole(Transport.Role.SuperGM);

    public bool IsMember() => MemberLevel > 0;

    /// <summary>
    /// Takes only the shared profile fields; the sessions, bank and GameConfig of the given user
    /// are ignored.
    /// </summary>
    public void ResetData(User _user) => CopyProfile(_user);

    /// <summary>
    /// Puts new objects in place instead of clearing the old ones, so references taken earlier
    /// still show the old data.
    /// </summary>
    public void ResetTaskAndWelfareInfo()
    {
        WelfareInfo = new();
        TaskInfo = [];
    }

    /// <summary>
    /// Sorts by nickname under the current culture, so the order can differ between machines. Null
    /// or an object of another type gives -1, which places this user first.
    /// </summary>
    public virtual int CompareTo(object? obj) =>
        obj is UserInfo other ? string.Compare(NickName, other.NickName, StringComparison.CurrentCulture) : -1;

    public override string ToString() => NickName;

    /// <summary>Takes over the fields that travel on the wire.</summary>
    protected void CopyProfile(UserInfo source)
    {
        UserID = source.UserID;
        Name = source.Name;
        NickName = source.NickName;
        Male = source.Male;
        Head = source.Head;
        Score = source.Score;
        Reputation = source.Reputation;
        State = source.State;
        Role = source.Role;
        MemberLevel = source.MemberLevel;
        VScore = source.VScore;
        VPoint = source.VPoint;
    }

    private bool HasRole(Role roles) => (Role & (int)roles) != 0;
}
