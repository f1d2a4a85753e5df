namespace DouDiZhu.Engine;

/// <summary>
/// Opens the files that the game writes, and tells a full disk from the other failures of a write, which the player
/// can do nothing about.
/// </summary>
public static class Disk
{
    /// <summary>What an <see cref="IOException"/> carries when the disk is full: ENOSPC and EDQUOT, and Windows' two.</summary>
    private static readonly int[] FullResults = [28, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    private static long _room = long.MaxValue;

    /// <summary>
    /// How many bytes may still be written before every write fails as it does on a full disk; null, as it starts,
    /// leaves that to the disk. It lets a small disk be tried where none can be made.
    /// </summary>
    public static long? Room
    {
        get => Interlocked.Read(ref _room) is var room && room == long.MaxValue ? null : room;
        set => Interlocked.Exchange(ref _room, value ?? long.MaxValue);
    }

    private static readonly Lock WritingGate = new();
    private static Task _writing = Task.CompletedTask;

    /// <summary>
    /// Whether the writes that no step waits for are made on the thread pool, each after the one before, so that a disk
    /// that others keep busy doesn't hold up a frame: beside the project's own build in a loop, a write's flush to the
    /// disk took the main thread 0.3 to 1.2 s. A window turns it on.
    /// </summary>
    public static bool WritesAside { get; set; }

    /// <summary>Makes a write that no step waits for: after the others, aside, where <see cref="WritesAside"/>; else at once.</summary>
    public static void WriteAside(Action write)
    {
        if (!WritesAside)
        {
            write();
            return;
        }
        lock (WritingGate)
            _writing = _writing.ContinueWith(_ => WriteLogged(write), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>A write aside that fails as no write should is logged, and the writes after it go on.</summary>
    private static void WriteLogged(Action write)
    {
        try
        {
            write();
        }
        catch (Exception failure)
        {
            EngineLog.Error($"A write aside failed: {failure}");
        }
    }

    /// <summary>Waits for the writes made aside so far.</summary>
    public static void AwaitWrites()
    {
        Task writing;
        lock (WritingGate)
            writing = _writing;
        writing.Wait();
    }

    /// <summary>Opens a file for writing, as <see cref="FileStream(string, FileStreamOptions)"/> does.</summary>
    public static FileStream Open(string path, FileStreamOptions options) =>
        Room is null ? new FileStream(path, options) : new RoomedFile(path, options);

    /// <summary>Creates or truncates a file for writing.</summary>
    public static FileStream Create(string path) =>
        Open(path, new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write });

    /// <summary>Deletes a file that is of no use, if the file system lets it; false when it doesn't.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether the failure is a disk that has no room left.</summary>
    public static bool IsFull(Exception failure) => failure is IOException && FullResults.Contains(failure.HResult);

    /// <summary>The failure of a write on a full disk.</summary>
    public static IOException NoRoom(string path) => new($"No space left on device : '{path}'", FullResults[0]);

    /// <summary>
    /// A file whose writes draw on <see cref="Room"/>. A file stream of a derived type hands every write, of a span,
    /// of memory or of a byte, to these two.
    /// </summary>
    private sealed class RoomedFile(string path, FileStreamOptions options) : FileStream(path, options)
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            Take(count);
            base.Write(buffer, offset, count);
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
        {
            Take(count);
            return base.WriteAsync(buffer, offset, count, cancellationToken);
        }

        private void Take(int length)
        {
            if (Interlocked.Add(ref _room, -length) >= 0)
                return;
            Interlocked.Add(ref _room, length);
            throw NoRoom(Name);
        }
    }
}
