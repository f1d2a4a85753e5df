/*
 * Shows an attachment's icon, chosen by its type, beside its amount; a count of 5 reads x5.
 */
namespace DouDiZhu.Client;

/// <summary>The icon of one attachment.</summary>
public sealed class EmailReward : Component
{
    public Image currency = null!;
    public Label currencyCount = null!;

    public void Init(int type, int count)
    {
        currency.ShowAtOwnSize(GameCommon.GetEmailCurrentByType(type));
        currencyCount.Text = $"x{count}";
    }
}
