namespace DouDiZhu.Client;

public interface ISocketReceive
{
    /// <summary>The connection timed out or dropped. Called on whichever thread found that.</summary>
    void CatchException();
}
