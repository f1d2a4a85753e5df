using System.Globalization;

namespace DouDiZhu.Engine;

/// <summary>
/// The log. Safe on any thread; its file never grows past a fixed size and one older copy, or, where the older copy
/// can't be replaced, past that size alone.
/// </summary>
public static class EngineLog
{
    public const string FileName = "client.log";

    private const long LargestFile = 1 << 20;

    private static readonly Lock Gate = new();
    private static StreamWriter? _file;
    private static string? _path;
    private static int _lostLines;
    private static string _lostBecause = "";

    /// <summary>Gets every line with its stack trace and type, on the thread that wrote it.</summary>
    public static event Action<string, string, LogType>? Received;

    public static void Info(string text) => Write(text, "", LogType.Log);

    public static void Warning(string text) => Write(text, "", LogType.Warning);

    public static void Error(string text) => Write(text, "", LogType.Error);

    public static void Exception(Exception fault)
    {
        fault = fault.GetBaseException();
        Write($"{fault.GetType().Name}: {fault.Message}", fault.StackTrace ?? "", LogType.Exception);
    }

    internal static void WriteTo(string? path)
    {
        lock (Gate)
        {
            Drop();
            (_path, _lostLines) = (path, 0);
        }
    }

    private static void Write(string text, string trace, LogType type)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{Clock.Now:MM-dd HH:mm:ss.fff} {type} {text}");
        lock (Gate)
            Append(trace.Length > 0 ? $"{line}\n{trace}" : line);
        Received?.Invoke(text, trace, type);
    }

    private static void Append(string line)
    {
        if (_path is null)
            return;
        try
        {
            _file ??= Reopen(_path);
            if (_lostLines > 0)
            {
                // A line that was cut short ends here.
                _file.WriteLine();
                _file.WriteLine(string.Create(
                    CultureInfo.InvariantCulture, $"{_lostLines} of the lines before this one could not be written: {_lostBecause}"));
            }
            _file.WriteLine(line);
            _file.Flush();
            _lostLines = 0;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The receivers still get every line. The file is tried again with the next, as a full disk may have
            // room again by then.
            Drop();
            (_lostLines, _lostBecause) = (_lostLines + 1, fault.Message);
            return;
        }
        if (_file.BaseStream.Position < LargestFile)
            return;
        Drop();
        try
        {
            MakeRoom(_path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The line is in the file. The next one finds the file full and tries again before it is written.
        }
    }

    /// <summary>Opens the file to add to, making room in it first if it was left full.</summary>
    private static StreamWriter Reopen(string path)
    {
        var file = Open(path);
        if (file.BaseStream.Position < LargestFile)
            return file;
        file.Dispose();
        MakeRoom(path);
        return Open(path);
    }

    private static StreamWriter Open(string path) =>
        new(Disk.Open(path, new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite }));

    /// <summary>
    /// Moves the full file aside as the one older copy. Where that can't be replaced, as when something else stands at
    /// its name, the file keeps its newest lines instead, from the first whole one in its last half.
    /// </summary>
    private static void MakeRoom(string path)
    {
        try
        {
            File.Move(path, path + ".old", overwrite: true);
            return;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // What stands there is left alone.
        }
        // In place, as a folder that takes no new file still lets this one be rewritten. The newest half never meets
        // where it is written to, so a cut that fails part way is made whole by the next.
        using var file = Disk.Open(path, new FileStreamOptions { Mode = FileMode.Open, Access = FileAccess.ReadWrite, Share = FileShare.ReadWrite });
        var newest = new byte[Math.Min(file.Length, LargestFile / 2)];
        file.Seek(-newest.Length, SeekOrigin.End);
        file.ReadExactly(newest);
        int first = Array.IndexOf(newest, (byte)'\n') + 1;
        file.Position = 0;
        file.Write(newest, first, newest.Length - first);
        file.SetLength(newest.Length - first);
    }

    /// <summary>Lets go of the file, whose last buffered bytes may have nowhere to go.</summary>
    private static void Drop()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // What was buffered is counted among the lost lines.
        }
        _file = null;
    }
}
