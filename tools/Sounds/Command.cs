/*
 * Runs an external program as a filter over bytes held in memory, and throws away its output if it
 * ends with a nonzero code.
 */
using System.Diagnostics;

namespace DouDiZhu.Sounds;

internal static class Command
{
    /// <summary>Feeds bytes to a program and returns what it prints.</summary>
    public static byte[] Pipe(string program, string arguments, byte[] input)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;

        using var output = new MemoryStream();
        // Reading starts before writing because the pipes have limited room: a program blocked on
        // its output stops taking input, and both sides would wait for ever.
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        process.StandardInput.BaseStream.Write(input);
        // Closing the input tells the program that no more is coming.
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();

        return process.ExitCode == 0
            ? output.ToArray()
            : throw new IOException($"{program} ended with code {process.ExitCode}.");
    }
}
