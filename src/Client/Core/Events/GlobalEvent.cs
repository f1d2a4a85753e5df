/*
 * Passes calls from handlers and dispatchers to one of two Tables, one keyed by enumeration values
 * and one by text. Each Tables pairs a dictionary of lasting handlers, combined into one delegate
 * per key, with a dictionary of once-only lists. Dispatch runs on the caller's stack, the lasting
 * handlers before the once-only ones.
 */
namespace DouDiZhu.Client;

/// <summary>
/// The event bus, for the main thread only. A key is an enumeration value together with its type, or a text.
/// What a handler throws is logged and never reaches the dispatcher.
/// </summary>
public static class GlobalEvent
{
    private static readonly Dictionary<Enum, EventHandle?> _eventDic = [];
    private static readonly Dictionary<Enum, List<EventHandle>> _useOnceEventDic = [];
    private static readonly Dictionary<string, EventHandle?> _stringEventDic = [];
    private static readonly Dictionary<string, List<EventHandle>> _stringOnceEventDic = [];

    /// <summary>
    /// Static fields are initialized in textual order, so both Tables must stand below the
    /// dictionaries they receive. They hold the same instances, which is why RemoveAllEvent can
    /// clear the dictionaries directly.
    /// </summary>
    private static readonly Tables<Enum> ByEnum = new(_eventDic, _useOnceEventDic);
    private static readonly Tables<string> ByText = new(_stringEventDic, _stringOnceEventDic);

    public static void AddEvent(Enum type, EventHandle handle, bool isUseOnce = false) =>
        ByEnum.Add(type, handle, isUseOnce);

    public static void AddEvent(string eventKey, EventHandle handle, bool isUseOnce = false) =>
        ByText.Add(eventKey, handle, isUseOnce);

    public static void RemoveEvent(Enum type, EventHandle handle) => ByEnum.Remove(type, handle);

    public static void RemoveEvent(string eventKey, EventHandle handle) => ByText.Remove(eventKey, handle);

    public static void RemoveEvent(Enum type) => ByEnum.Remove(type);

    public static void RemoveEvent(string eventKey) => ByText.Remove(eventKey);

    public static void DispatchEvent(Enum type, params object[] args) => ByEnum.Dispatch(type, args);

    public static void DispatchEvent(string eventKey, params object[] args) => ByText.Dispatch(eventKey, args);

    /// <summary>Drops every handler but the once-only ones of text keys.</summary>
    public static void RemoveAllEvent()
    {
        _eventDic.Clear();
        _useOnceEventDic.Clear();
        _stringEventDic.Clear();
    }

    private sealed class Tables<TKey>(Dictionary<TKey, EventHandle?> lasting, Dictionary<TKey, List<EventHandle>> once)
        where TKey : notnull
    {
        public void Add(TKey key, EventHandle handle, bool isUseOnce)
        {
            // A missing key yields null, and null + handle is just the handle. Nothing checks for
            // duplicates here: a lasting handle added twice is called twice and takes two
            // removals, while the once-only branch refuses an equal handle with a warning.
            if (!isUseOnce)
                lasting[key] = lasting.GetValueOrDefault(key) + handle;
            else if (!once.TryGetValue(key, out var handles))
                once[key] = [handle];
            else if (handles.Contains(handle))
                Log.Warning($"already existing EventType: {key} handle: {handle.GetType().Name}");
            else
                handles.Add(handle);
        }

        public void Remove(TKey key, EventHandle handle)
        {
            // The key goes with its last handle, so no empty list stays behind.
            if (once.TryGetValue(key, out var handles) && handles.Remove(handle) && handles.Count == 0)
                once.Remove(key);
            // Subtracting the last handle gives null and the key keeps that null, hence the
            // nullable value type. Add and Call both accept it.
            if (lasting.TryGetValue(key, out var multicast))
                lasting[key] = multicast - handle;
        }

        public void Remove(TKey key)
        {
            lasting.Remove(key);
            once.Remove(key);
        }

        public void Dispatch(TKey key, object[] args)
        {
            Call(lasting.GetValueOrDefault(key), args);
            if (!once.TryGetValue(key, out var handles))
                return;

            // Counted by index because a handler may register another once-only handle for the
            // same key meanwhile. That one joins this list and runs in the same pass, where a
            // foreach over the list would throw.
            for (int i = 0; i < handles.Count; i++)
            {
                // A once-only handle may itself combine several delegates. Each is called on its
                // own, so an exception from one is logged and the next still runs.
                foreach (var handle in Delegate.EnumerateInvocationList(handles[i]))
                    Call(handle, args);
            }

            Remove(key);
        }

        private static void Call(EventHandle? handle, object[] args)
        {
            try
            {
                handle?.Invoke(args);
            }
            catch (Exception exception)
            {
                Log.Error(exception.ToString());
            }
        }
    }
}
