namespace DouDiZhu.Client;

public static partial class EmailDefine
{
    /// <summary>Bus keys of the mail panel's spinner.</summary>
    public enum EmailEvent
    {
        AddLoading,
        RemoveLoading,
    }
}
