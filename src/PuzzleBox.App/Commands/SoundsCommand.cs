/*
 * Creates each clip the synthesiser knows, saves it as a WAV file and prints a line of
 * measurements for it. Run checks the folder first, then takes the clips one at a time; the first
 * file that cannot be written ends the run with 1, and files already written stay.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using PuzzleBox.Content.Sound;

namespace PuzzleBox.App.Commands;

/// <summary>
/// "sounds --out DIR": renders every clip of the synthesised sound bank to DIR/&lt;name&gt;.wav, so the
/// sounds can be listened to and inspected, and prints each clip's length, peak and render time.
/// </summary>
public sealed class SoundsCommand : AppCommand
{
    private readonly Option<string> _out = AppOptions.Text("--out", "DIR", "folder for the WAV files");

    public SoundsCommand()
        : base("sounds", "writes every synthesised sound to WAV files")
    {
        _out.Required = true;
        Options.Add(_out);
    }

    protected override int Run(CommandRun run)
    {
        var folder = Path.GetFullPath(run.Get(_out)!);
        if (UsablePath.FolderProblem(folder) is { } problem)
            return run.CannotUse(folder, problem);

        var source = new SynthClipSource();
        foreach (var path in SynthClipSource.Paths)
        {
            var watch = Stopwatch.StartNew();
            // The watch stops before the file is saved, so the printed time is that of the
            // synthesis alone.
            var clip = source.Create(path)!;
            watch.Stop();
            var file = Path.Combine(folder, Path.GetFileName(path) + ".wav");
            try
            {
                WavWriter.Save(clip, file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return run.CannotUse(file, e.Message);
            }

            // The largest sample regardless of sign, printed in decibels relative to 1.0: a peak
            // of 1.0 gives 0.0 and a peak of 0.5 gives -6.0.
            var peak = clip.Samples.Max(Math.Abs);
            run.Out.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{path,-28} {SynthClipSource.KindOf(path),-8} {clip.DurationSeconds,6:0.000} s  peak {20 * Math.Log10(peak),6:0.0} dBFS  {watch.Elapsed.TotalMilliseconds,7:0.0} ms"));
        }

        run.Out.WriteLine($"{SynthClipSource.Paths.Count} clips written to {folder}");
        return 0;
    }
}
