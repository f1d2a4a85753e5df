// SHELL
namespace DouDiZhu.Client;

public sealed class PrivacyCtr : ACtrBase;
