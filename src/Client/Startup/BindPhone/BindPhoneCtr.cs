// SHELL
namespace DouDiZhu.Client;

public sealed class BindPhoneCtr : ACtrBase;
