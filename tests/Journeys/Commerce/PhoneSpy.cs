/*
 * Wraps Platform.Phone in a proxy that adds the name of each called method to a shared list, then
 * forwards the call to the wrapped object.
 */
using System.Reflection;

namespace DouDiZhu.Journeys;

/// <summary>Stands between the client and the phone side, and notes the names of the channel SDK's calls.</summary>
public class PhoneSpy : DispatchProxy
{
    private object _target = null!;
    private List<string> _calls = [];

    public static List<string> Listen()
    {
        List<string> calls = [];
        Platform.Phone = Wrap(Platform.Phone, calls);
        return calls;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        _calls.Add(targetMethod!.Name);
        var result = targetMethod.Invoke(_target, args);
        // A returned IAppEntryEx is wrapped with the same list, so calls on it are noted too;
        // other results pass through unchanged.
        return targetMethod.ReturnType == typeof(IAppEntryEx) ? Wrap((IAppEntryEx)result!, _calls) : result;
    }

    private static T Wrap<T>(T target, List<string> calls) where T : class
    {
        var proxy = Create<T, PhoneSpy>();
        var spy = (PhoneSpy)(object)proxy;
        (spy._target, spy._calls) = (target, calls);
        return proxy;
    }
}
