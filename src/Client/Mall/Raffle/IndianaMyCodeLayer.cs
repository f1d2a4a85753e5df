/*
 * Requests the player's codes for one draw and lays them out four to a line.
 */
namespace DouDiZhu.Client;

/// <summary>The codes that the player holds in one draw.</summary>
public sealed class IndianaMyCodeLayer : PopupLayer
{
    private const int CodesInALine = 4;

    public Label ContentText = null!;

    public void InitMyCode(int period)
    {
        this.BeginLoading();
        CtrMgr.indianaCtr.Http_myIndianaCode(WhileOpen(ShowCodes), period);
    }

    private void ShowCodes()
    {
        if (CtrMgr.indianaCtr.myCode is { Length: > 0 } codes)
        {
            // Every fourth code ends its line and the others are followed by spaces, so a fifth
            // code starts the second line.
            ContentText.Text = string.Concat(
                codes.Split(',').Select((code, index) => code + ((index + 1) % CodesInALine == 0 ? "\n" : "    ")));
        }

        this.EndLoading();
    }
}
