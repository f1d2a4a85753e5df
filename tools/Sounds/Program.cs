using System.ComponentModel;
using DouDiZhu.Sounds;

if (args.Length is 0 or > 2)
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Sounds -- CONTENT_FOLDER [PATH_PREFIX]");
    return 2;
}

var prefix = args.ElementAtOrDefault(1) ?? "";
var sounds = Music.All.Concat(Effects.All).Concat(VoiceLines.Load())
    .Where(sound => sound.Path.StartsWith(prefix, StringComparison.Ordinal))
    .ToList();

try
{
    Parallel.ForEach(sounds, sound => sound.WriteUnder(args[0]));
}
catch (AggregateException e) when (e.InnerException is Win32Exception or IOException)
{
    Console.Error.WriteLine(e.InnerException.Message);
    Console.Error.WriteLine("Making sounds needs espeak-ng, sox and oggenc (vorbis-tools).");
    return 1;
}

Console.WriteLine($"Wrote {sounds.Count} sounds.");
return 0;
