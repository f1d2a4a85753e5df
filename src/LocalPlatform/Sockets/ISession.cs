namespace DouDiZhu.LocalPlatform;

/// <summary>The conversation held on one connection.</summary>
internal interface ISession
{
    /// <exception cref="IOException">The message is malformed, which ends the connection.</exception>
    void Receive(byte[] payload);

    void Closed();
}
