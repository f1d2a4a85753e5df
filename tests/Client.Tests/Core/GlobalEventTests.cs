/*
 * Pins the order, removal and failure rules of GlobalEvent by noting which handlers ran. Handlers
 * made by Hear add their name to a list, and each test compares that list after its dispatches.
 */
namespace DouDiZhu.Client.Tests;

public sealed class GlobalEventTests
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// GlobalEvent is static and the tests leave handlers behind, so each test has a key of its
    /// own.
    /// </summary>
    private enum Key { Order, Fault, Removal, Once }

    /// <summary>
    /// Same name and number as Key.Order, so only the enumeration's type can tell them apart.
    /// </summary>
    private enum OtherKey { Order }

    [Fact]
    public void HandlersRunInOrderAndOnlyForTheirOwnEnumeration()
    {
        var first = Hear("first");
        GlobalEvent.AddEvent(Key.Order, first);
        GlobalEvent.AddEvent(Key.Order, args => _heard.Add($"second {args[0]}"));
        GlobalEvent.AddEvent(Key.Order, first);
        GlobalEvent.AddEvent(OtherKey.Order, Hear("other"));

        GlobalEvent.DispatchEvent(Key.Order, 1);
        // Takes away one registration, the latest: the remaining "first" still runs before "second
        // 2".
        GlobalEvent.RemoveEvent(Key.Order, first);
        GlobalEvent.DispatchEvent(Key.Order, 2);

        Assert.Equal(["first", "second 1", "first", "first", "second 2"], _heard);
    }

    [Fact]
    public void AThrowingHandlerSkipsTheRestOfThatDispatchOnly()
    {
        GlobalEvent.AddEvent(Key.Fault, args => _heard.Add($"{args[0]}"));
        GlobalEvent.AddEvent(Key.Fault, Hear("later"));

        // With no arguments, args[0] throws. The error stays inside the dispatch, and the handler
        // remains registered for the next.
        GlobalEvent.DispatchEvent(Key.Fault);
        GlobalEvent.DispatchEvent(Key.Fault, "sound");

        Assert.Equal(["sound", "later"], _heard);
    }

    [Fact]
    public void AHandlerRemovedDuringADispatchStillHearsIt()
    {
        var later = Hear("later");
        GlobalEvent.AddEvent(Key.Removal, _ => GlobalEvent.RemoveEvent(Key.Removal, later));
        GlobalEvent.AddEvent(Key.Removal, later);

        GlobalEvent.DispatchEvent(Key.Removal);
        GlobalEvent.DispatchEvent(Key.Removal);

        Assert.Equal(["later"], _heard);
    }

    [Fact]
    public void OnceOnlyHandlersAreGuardedSinglyAndTakeTheKeyWithThem()
    {
        var once = Hear("once");
        GlobalEvent.AddEvent(Key.Once, _ => throw new InvalidOperationException(), isUseOnce: true);
        GlobalEvent.AddEvent(Key.Once, once, isUseOnce: true);
        GlobalEvent.AddEvent(Key.Once, once, isUseOnce: true);
        GlobalEvent.AddEvent(Key.Once, Hear("lasting"));

        GlobalEvent.DispatchEvent(Key.Once);
        // Nothing is heard now, not even "lasting", since the first dispatch dropped the whole
        // key. In that one, "lasting" ran before the once-only handlers, and "once" ran a single
        // time despite two registrations and the throwing handler before it.
        GlobalEvent.DispatchEvent(Key.Once);

        Assert.Equal(["lasting", "once"], _heard);
    }

    /// <summary>
    /// Each call makes a new delegate, so a test must keep the one it means to remove.
    /// </summary>
    private EventHandle Hear(string name) => _ => _heard.Add(name);
}
