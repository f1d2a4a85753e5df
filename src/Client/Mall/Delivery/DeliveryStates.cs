namespace DouDiZhu.Client;

/// <summary>How far an entry of the exchange log has come.</summary>
public static class DeliveryStates
{
    public const string NotSent = "未配送";

    private static readonly Dictionary<int, string> Texts = new()
    {
        [1] = NotSent,
        [2] = "配送中",
        [3] = "已签收",
        [4] = "已作废",
    };

    /// <summary>An unknown state leaves the label as it is.</summary>
    public static void Show(Label label, int status) => label.Text = Texts.GetValueOrDefault(status, label.Text);
}
