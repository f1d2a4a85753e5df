/*
 * Common surface of a connection, whose implementer interprets the target itself.
 */
namespace DouDiZhu.Client;

public interface ISocket
{
    void Connect(object? target);
    void Disconnect();
}
