namespace DouDiZhu.Client;

/// <summary>The daily status of the welfare panel; not to be confused with <see cref="SignInData"/>.</summary>
public sealed class SingInData
{
    public int qiandao;
    public string? msg;
    public int leiji;
    public int status;

    /// <summary>The silver card's daily grant: 0 go, 1 waiting to be claimed, 2 claimed, 3 bind.</summary>
    public int weekCardStatus;

    /// <summary>The same for the gold card.</summary>
    public int monthCardStatus;
}
