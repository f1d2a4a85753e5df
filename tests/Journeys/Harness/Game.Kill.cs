using System.Diagnostics;
using System.Threading;

namespace DouDiZhu.Journeys;

// The end of a launch that nobody has asked for.
public sealed partial class Game
{
    /// <summary>The exit code of a process that SIGKILL has ended.</summary>
    public const int KilledExitCode = 128 + 9;

    /// <summary>A file in the journey's folder by which a launch says that it was killed on purpose.</summary>
    public const string KillMark = "killed";

    /// <summary>
    /// Ends the launch as a kill does, at once and from any thread: nothing at either end is flushed, closed or
    /// disposed. Only the clock is kept, since it is the world's time and not the program's.
    /// </summary>
    public void Kill()
    {
        KeepTime();
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_clockFile)!, KillMark), "");
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Kills the launch from another thread, that many microseconds from now, whatever it is doing then.</summary>
    public void KillAfter(int microseconds)
    {
        var killer = new Thread(() =>
        {
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed.TotalMicroseconds < microseconds)
                Thread.SpinWait(20);
            Kill();
        });
        killer.IsBackground = true;
        killer.Start();
    }
}
