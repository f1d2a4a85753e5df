using System.Security.Cryptography;
using System.Threading;

namespace DouDiZhu.Client;

/// <summary>The MD5 of a file as 32 uppercase hexadecimal digits, the form that version files carry.</summary>
public sealed class MD5Checker
{
    private const int BLOCK_SIZE = 256 * 1024;

    private static int _inFlight;

    private volatile AsyncCheckState _state;

    /// <summary>Raised on a worker thread.</summary>
    public event AsyncCheckHeadler? AsyncCheckProgress;

    /// <summary>How many checks are still reading.</summary>
    public static int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Whoever reads <c>Completed</c> here, on any thread, also finds the digest.</summary>
    public AsyncCheckState CompleteState
    {
        get => _state;
        set => _state = value;
    }

    public float Progress { get; set; }

    /// <summary>Empty when a read failed midway.</summary>
    public string? GetMD5 { get; set; }

    public static string Of(byte[] bytes) =>
        Convert.ToHexString(CryptographicOperations.HashData(HashAlgorithmName.MD5, bytes));

    public static string Check(string path) => Digest(path, FileAccess.ReadWrite);

    public static string Check_Stream(string path) => Digest(path, FileAccess.Read);

    /// <summary>Returns at once. A file that cannot be opened throws here and leaves the state at <c>Checking</c>.</summary>
    public void AsyncCheck(string path)
    {
        CompleteState = AsyncCheckState.Checking;
        var file = Reading(path, "读取文件", () =>
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, bufferSize: 0, useAsync: true));
        Interlocked.Increment(ref _inFlight);
        Task.Run(() => DigestInBlocks(file));
    }

    private static string Digest(string path, FileAccess access) => Reading(path, "读取文件 ", () =>
    {
        using var file = new FileStream(path, FileMode.Open, access, FileShare.Read, BLOCK_SIZE);
        return Convert.ToHexString(CryptographicOperations.HashData(HashAlgorithmName.MD5, file));
    });

    private static T Reading<T>(string path, string lead, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (ArgumentException failure)
        {
            throw new ArgumentException($"<{path}>, 不存在: {failure.Message}", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{lead}{path} ,MD5失败: {failure.Message}", failure);
        }
    }

    private async Task DigestInBlocks(FileStream file)
    {
        var digest = "";
        try
        {
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
            var block = GC.AllocateUninitializedArray<byte>((int)Math.Min(file.Length, BLOCK_SIZE));
            while (await file.ReadAsync(block) is > 0 and var length)
            {
                hash.AppendData(block, 0, length);
                if (file.Position >= file.Length)
                    break;

                Progress = (float)file.Position / file.Length;
                AsyncCheckProgress?.Invoke(new(AsyncCheckState.Checking, $"{(int)(Progress * 100)}%"));
            }

            digest = Convert.ToHexString(hash.GetHashAndReset());
        }
        finally
        {
            // Closed first: a caller that sees the end may delete or open the file at once.
            await file.DisposeAsync();
            (Progress, GetMD5) = (1, digest);
            CompleteState = AsyncCheckState.Completed;
            Interlocked.Decrement(ref _inFlight);
            AsyncCheckProgress?.Invoke(new(AsyncCheckState.Completed, digest));
        }
    }
}
