/*
 * Writes a player's ID, name and win rate into three labels.
 */
namespace DouDiZhu.Client;

/// <summary>A player's record in three lines.</summary>
public sealed class HeadInfo : Component
{
    public Label id = null!;
    public Label nickName = null!;
    public Label record = null!;

    public void SetInfo(GamePlayer player, Statistic statistic)
    {
        var rounds = statistic.TotalRounds;
        id.Text = $"ID: {player.UserID}";
        nickName.Text = $"昵称: {player.NickName}";
        // The rate is rounded down: 7 wins in 9 rounds give 700 / 9 = 77. Zero rounds show 0
        // instead of dividing.
        record.Text = $"局数: {rounds}, 胜率: {(rounds == 0 ? 0 : 100L * statistic.TotalWin / rounds)}%";
    }
}
