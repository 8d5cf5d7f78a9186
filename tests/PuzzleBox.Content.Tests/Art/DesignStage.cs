using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Text;
using PuzzleBox.Toolkit.Tweening;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Content.Tests.Art;

/// <summary>Tests that touch the toolkit's process-wide state (packages, clock, graphics) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ToolkitState
{
    public const string Name = "UI toolkit";
}

/// <summary>
/// The content's packages loaded from assets/ui with the real painters, effects and text, on a stage that
/// renders with Skia; records what the toolkit logs.
/// </summary>
public sealed class DesignStage : IDisposable
{
    public static readonly string[] Packages = ["UtilsPkg", "SplashWnd", "YX_ground1", "YX_ground2", "YX_ground3", "YX_ground4"];

    private static readonly ColorF Clear = ColorF.FromRgb(0x808080);

    private readonly LogListener _listener;
    private readonly ArtLibrary _art;
    private readonly SkiaTextRasterizer _text = new();

    public DesignStage()
    {
        UIToolkit.Reset();
        _listener = (type, message, _) => Logged.Add((type, message));
        Log.AddListener(_listener);
        _art = new ArtLibrary(Pictures.Registry);
        UIGraphics.Set(_text, _art, Pictures.Effects(_art));
        Stage = new UIStage();
        foreach (var package in Packages)
            Loaded[package] = UIPackages.AddFromDirectory(Path.Combine(AssetsFolder(), "ui", package));
    }

    public UIStage Stage { get; }

    public Dictionary<string, UIPackage> Loaded { get; } = [];

    public List<(LogType Type, string Message)> Logged { get; } = [];

    public IEnumerable<string> Errors => Logged.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message);

    public Container Create(string package, string component) =>
        UIPackages.Create(package, component) ?? throw new InvalidOperationException($"no {package}/{component}");

    /// <summary>Advances the toolkit clock in frames of 1/60 s.</summary>
    public static void Run(float seconds)
    {
        const float Frame = 1f / 60f;
        for (var t = 0f; t < seconds - 1e-5f; t += Frame)
            UIClock.Advance(MathF.Min(Frame, seconds - t));
    }

    /// <summary>Renders the stage at 1x and returns the share of pixels that differ from the grey it was cleared with; saves a PNG when named.</summary>
    public double Render(string? pngName = null)
    {
        using var renderer = new SkiaRenderer(1f, 720f, 1280f);
        renderer.BeginFrame(Clear);
        Stage.Render(renderer);
        renderer.EndFrame();
        if (pngName is not null)
            renderer.SavePng(Path.Combine(Pictures.SampleFolder(), pngName + ".png"));
        using var image = renderer.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        var grey = new SKColor(0x80, 0x80, 0x80);
        var changed = 0;
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                var p = bitmap.GetPixel(x, y);
                if (Math.Abs(p.Red - grey.Red) + Math.Abs(p.Green - grey.Green) + Math.Abs(p.Blue - grey.Blue) > 12)
                    changed++;
            }
        }

        return changed / (bitmap.Width * bitmap.Height / 4.0);
    }

    public void Dispose()
    {
        Log.RemoveListener(_listener);
        UIToolkit.Reset();
        _art.Dispose();
        _text.Dispose();
    }

    private static string AssetsFolder() =>
        AssetsLocator.Find() ?? throw new DirectoryNotFoundException("no assets folder above the test folder");
}
