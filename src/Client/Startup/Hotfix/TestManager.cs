// SHELL
namespace DouDiZhu.Client;

public sealed class TestManager : Component
{
    public static TestManager? Instance { get; set; }
    public bool IsBundleSuccess { get; set; }
}
