using System.Diagnostics;
using System.Globalization;
using PuzzleBox.Content.Sound;

namespace PuzzleBox.App.Commands;

/// <summary>
/// "sounds --out DIR": renders every clip of the synthesised sound bank to DIR/&lt;name&gt;.wav, so the
/// sounds can be listened to and inspected, and prints each clip's length, peak and render time.
/// </summary>
public sealed class SoundsCommand : IAppCommand
{
    private static readonly AppOption Out = new("--out", "DIR", "folder for the WAV files");

    public string Name => "sounds";

    public string Summary => "writes every synthesised sound to WAV files";

    public IReadOnlyList<AppOption> Options { get; } = [Out];

    public int Run(CommandArgs args)
    {
        if (args.Get(Out.Name) is not { } outFolder)
        {
            Console.Error.WriteLine("PuzzleBox: sounds needs --out DIR.");
            return 2;
        }

        var folder = Path.GetFullPath(outFolder);
        Directory.CreateDirectory(folder);
        var source = new SynthClipSource();
        foreach (var path in SynthClipSource.Paths)
        {
            var watch = Stopwatch.StartNew();
            var clip = source.Create(path)!;
            watch.Stop();
            var file = Path.Combine(folder, Path.GetFileName(path) + ".wav");
            WavWriter.Save(clip, file);
            var peak = clip.Samples.Max(Math.Abs);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{path,-28} {SynthClipSource.KindOf(path),-8} {clip.DurationSeconds,6:0.000} s  peak {20 * Math.Log10(peak),6:0.0} dBFS  {watch.Elapsed.TotalMilliseconds,7:0.0} ms"));
        }

        Console.WriteLine($"{SynthClipSource.Paths.Count} clips written to {folder}");
        return 0;
    }
}
