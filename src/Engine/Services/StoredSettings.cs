using System.Globalization;
using System.Text;
using System.Text.Json;

namespace DouDiZhu.Engine;

/// <summary>Integers, floats and texts that survive a restart. Changes reach the disk within a second.</summary>
public sealed class StoredSettings
{

    public const string FileName = "settings.json";

    private const double SaveDelay = 1;

    // A disk that is full now may have room later, when the changes are tried again.
    private const double RetryDelay = 30;
    private const string Int = "int:", Float = "float:", Text = "text:";

    private readonly string _path;
    private readonly SortedDictionary<string, string> _values = new(StringComparer.Ordinal);
    private double? _changedAt;
    private bool _isFailing;

    public StoredSettings(string path)
    {
        _path = path;
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in document.RootElement.EnumerateObject())
                _values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or IOException)
        {
            EngineLog.Error($"The stored settings can't be read and start afresh: {fault.Message}");
        }
    }

    /// <summary>Raised on the main thread when a save fails, once until one succeeds again.</summary>
    public event Action<Exception>? SaveFailed;

    public int GetInt(string key, int fallback) =>
        int.TryParse(Read(key, Int), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public float GetFloat(string key, float fallback) =>
        float.TryParse(Read(key, Float), CultureInfo.InvariantCulture, out float value) ? value : fallback;

    public string GetString(string key, string fallback) => Read(key, Text) ?? fallback;

    public void SetInt(string key, int value) => Store(key, Int + value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => Store(key, Float + value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string? value) => Store(key, Text + value);

    public bool Has(string key) => _values.ContainsKey(key);

    public void Delete(string key)
    {
        if (_values.Remove(key))
            _changedAt ??= Clock.Elapsed;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _changedAt ??= Clock.Elapsed;
    }

    /// <summary>
    /// Writes the changes made so far at once: aside where the disk's writes are (<see cref="Disk.WritesAside"/>), after
    /// the writes before, beside the steps, where their flush to a busy disk held a table's opening and its hand's end
    /// for 570 to 710 ms; a failure is told on the loop's thread all the same.
    /// </summary>
    public void Save()
    {
        if (_changedAt is null)
            return;
        _changedAt = null;
        byte[] content = Content();
        if (!Disk.WritesAside)
        {
            Write(content);
            return;
        }
        var loop = GameLoop.Current;
        Disk.WriteAside(() =>
        {
            try
            {
                AtomicFile.Write(_path, content);
                loop.Post(() => _isFailing = false);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                loop.Post(() => Failed(fault));
            }
        });
    }

    /// <summary>Waits for the writes under way and writes what changed since, here: as the loop ends.</summary>
    internal void SaveLast()
    {
        Disk.AwaitWrites();
        if (_changedAt is null)
            return;
        _changedAt = null;
        Write(Content());
    }

    private byte[] Content()
    {
        var lines = _values.Select(entry => $"  \"{JsonEncodedText.Encode(entry.Key)}\": \"{Escape(entry.Value)}\"");
        return Encoding.UTF8.GetBytes($"{{\n{string.Join(",\n", lines)}\n}}\n");
    }

    private void Write(byte[] content)
    {
        try
        {
            AtomicFile.Write(_path, content);
            _isFailing = false;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Failed(fault);
        }
    }

    /// <summary>Logs a failed write, tries again later, and tells the first of a row of failures.</summary>
    private void Failed(Exception fault)
    {
        EngineLog.Error($"The settings can't be saved: {fault.Message}");
        _changedAt = Clock.Elapsed + RetryDelay - SaveDelay;
        if (!_isFailing)
            SaveFailed?.Invoke(fault);
        _isFailing = true;
    }

    internal double SecondsUntilSave() => _changedAt is { } changed ? Math.Max(0, changed + SaveDelay - Clock.Elapsed) : double.PositiveInfinity;

    internal void SaveWhenDue()
    {
        if (Clock.Elapsed - _changedAt >= SaveDelay)
            Save();
    }

    // Going through UTF-8 replaces half surrogate pairs, which JSON refuses.
    private static JsonEncodedText Escape(string value) => JsonEncodedText.Encode(Encoding.UTF8.GetBytes(value));

    private string? Read(string key, string kind) =>
        _values.TryGetValue(key, out string? stored) && stored.StartsWith(kind, StringComparison.Ordinal)
            ? stored[kind.Length..]
            : null;

    private void Store(string key, string stored)
    {
        if (_values.GetValueOrDefault(key) == stored)
            return;
        _values[key] = stored;
        _changedAt ??= Clock.Elapsed;
    }
}
