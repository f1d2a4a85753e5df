using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace DouDiZhu.Journeys;

/// <summary>
/// Runs a lambda in a fresh process, since the client's state is static. What the lambda captures (a theory's
/// arguments, a folder) travels as JSON, so it must be plain data.
/// </summary>
public static class OwnProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Calls <paramref name="runner"/>, a static method, with the body and the folder in the new process.</summary>
    /// <param name="isFine">Whether an exit code other than 0 is no failure.</param>
    public static void Run<TBody>(Action<TBody, string> runner, TBody body, string folder, Func<int, bool>? isFine = null)
        where TBody : Delegate
    {
        var captured = Captures(body.Method).ToDictionary(field => field.Name, field => field.GetValue(body.Target));
        string[] arguments =
        [
            typeof(OwnProcess).Assembly.Location, Token(runner.Method), Token(body.Method),
            JsonSerializer.Serialize(captured, Json), folder,
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,

            // Many short processes share the cores: recompiling and spinning cost them more than they gain.
            Environment =
            {
                ["DOTNET_TC_CallCountThreshold"] = "2000",
                ["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0",
            },
        })!;
        var failure = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"No end after {Limit}.");
        }
        if (process.ExitCode != 0 && isFine?.Invoke(process.ExitCode) != true)
            Assert.Fail($"Exit code {process.ExitCode}. {failure.Result}");
    }

    private static int Main(string[] args)
    {
        var (runner, body) = (Method(args[0]), Method(args[1]));
        object? target = body.IsStatic ? null : Activator.CreateInstance(body.DeclaringType!, nonPublic: true);
        using var captured = JsonDocument.Parse(args[2]);
        foreach (var field in Captures(body))
            field.SetValue(target, captured.RootElement.GetProperty(field.Name).Deserialize(field.FieldType, Json));
        try
        {
            var call = body.CreateDelegate(runner.GetParameters()[0].ParameterType, target);
            runner.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [call, args[3]], null);
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
    }

    // The compiler keeps its own cached delegates beside the captured variables.
    private static IEnumerable<FieldInfo> Captures(MethodInfo lambda) => lambda.DeclaringType!
        .GetFields(BindingFlags.Instance | BindingFlags.Public).Where(field => !field.FieldType.IsSubclassOf(typeof(Delegate)));

    private static string Token(MethodInfo method) => method.MetadataToken.ToString(CultureInfo.InvariantCulture);

    private static MethodInfo Method(string token) =>
        (MethodInfo)typeof(OwnProcess).Module.ResolveMethod(int.Parse(token, CultureInfo.InvariantCulture))!;
}
