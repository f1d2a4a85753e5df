/*
 * Accepts messages that change nothing at this table: the handlers leave the game state and the
 * view alone, and all but OnReceiveData write a trace, so their arrival can still be followed in
 * the log.
 */
namespace DouDiZhu.Client;

// Messages that this table has no display for: pauses, help with paying, and a host's settings.
public sealed partial class SHDDZGame
{
    /// <summary>
    /// Leaves no trace in the log, unlike the handlers below.
    /// </summary>
    public void OnReceiveData(byte[] data) { }

    public void OnReceiveDealCards(Card OneCard) => Log.Trace();

    public void OnReceivePause() => Log.Trace();

    public void OnReceiveContinue() => Log.Trace();

    public void OnReceiveMasterFaQi() => Log.Trace();

    public void OnReceiveHelpPay(int HelpPlayerTokenID, int PayScoreCount) => Log.Trace();

    public void OnReceiveZanTing(int TokenId, int Secends) => Log.Trace();

    public void OnReceiveEnoughPay(int Count, int PerPayScore) => Log.Trace();

    public void OnReceiveGameSeting(int TableTax) => Log.Trace();

    public void OnReceiveGameConfirmSeting(string content, int PayCount) => Log.Trace();

    public void OnReceiveCurrentPlayCount(int count) => Log.Trace();

    /// <summary>
    /// The int parameter State hides the State that the other handlers work with. Code added here
    /// that needs the game's state would read the number instead, unless the parameter is renamed.
    /// </summary>
    public void OnReceiveUpdateZanTingFormState(int State, int StoperTokenId, int LeftStopTime) => Log.Trace();

    public void OnReceiveGameStop(bool isStop) => Log.Trace();

    public void OnReceiveFaQiButtonShow(bool isShow) => Log.Trace();

    /// <summary>
    /// The parameter State hides the game's State here too.
    /// </summary>
    public void OnReceiveZanTingFormShow(int stopPlayerTokenID, int State, int PlayerStopGameTime) => Log.Trace();

    public void OnReceiveZanTingButtonShow(bool isShow) => Log.Trace();

    public void OnReceivePlayerRefuseFaQi(string content) => Log.Trace();

    public void OnReceiveShowReFuseZanTingFormMessageBox(string message, bool needClose) => Log.Trace();

    public void OnReceiveSendHelpResult(string message) => Log.Trace();

    public void OnReceivePlayerLeaveTable() => Log.Trace();
}
