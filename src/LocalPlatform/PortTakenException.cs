/*
 * Reports a taken port as an IOException, which Main prints before returning 1.
 */
namespace DouDiZhu.LocalPlatform;

public sealed class PortTakenException(int port, Exception cause) : IOException(
    $"Port {port} is not free. Stop what is listening there, or choose another with --port (0 takes any free ports).",
    cause);
