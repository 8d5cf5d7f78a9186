using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Tests.Support;

/// <summary>Resets the toolkit, sets fake graphics and a stage, and records the log of one test.</summary>
public abstract class ToolkitTest : IDisposable
{
    private readonly LogListener _listener;

    protected ToolkitTest()
    {
        UIToolkit.Reset();
        Log.Reset();
        Art = new FakeArt();
        UIGraphics.Set(Text, Art, Effects);
        _listener = (type, message, _) => Logged.Add((type, message));
        Log.AddListener(_listener);
        Stage = new UIStage();
    }

    protected FakeText Text { get; } = new();

    protected FakeArt Art { get; }

    protected FakeEffects Effects { get; } = new();

    protected UIStage Stage { get; }

    protected List<(LogType Type, string Message)> Logged { get; } = [];

    protected IEnumerable<string> Errors => Logged.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    /// <summary>Advances the toolkit clock in frames of 1/60 s.</summary>
    protected static void Run(float seconds, float frame = 1f / 60f)
    {
        for (var t = 0f; t < seconds - 1e-5f; t += frame)
            UIClock.Advance(MathF.Min(frame, seconds - t));
    }

    /// <summary>Loads a package from design texts given as (file name, XML).</summary>
    protected static UIPackage LoadPackage(string name, params (string File, string Xml)[] files) =>
        UIPackages.AddFrom(name, new MemorySource(name, files));

    /// <summary>Starts loading a package of design texts a design at a time (<see cref="UIPackages.StepPreloads"/>).</summary>
    protected static void PreloadPackage(string name, params (string File, string Xml)[] files) =>
        UIPackages.PreloadFrom(name, new MemorySource(name, files));

    /// <summary>Undoes what a test set up beyond the toolkit.</summary>
    protected virtual void Cleanup()
    {
    }

    public void Dispose()
    {
        Cleanup();
        Log.RemoveListener(_listener);
        UIToolkit.Reset();
        GC.SuppressFinalize(this);
    }

    private sealed class MemorySource(string name, (string File, string Xml)[] files) : IPackageSource
    {
        public IReadOnlyList<string> ListDesigns() => [.. files.Select(f => $"ui/{name}/{f.File}")];

        public string? Read(string file) => files.FirstOrDefault(f => $"ui/{name}/{f.File}" == file).Xml;
    }
}
