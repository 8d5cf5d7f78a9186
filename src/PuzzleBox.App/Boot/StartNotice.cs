using PuzzleBox.Engine;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Raylib.Rendering;
using PuzzleBox.Engine.Raylib.Window;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.App.Boot;

/// <summary>
/// The window a player sees when the game cannot start (its data folder is in use by another copy): the reason
/// on a card, until a click, a key or a few seconds close it. It keeps nothing and touches no data folder.
/// </summary>
public sealed class StartNotice : Component
{
    private const int ShownFrames = 60 * 12;

    private static readonly ColorF Backdrop = new(0.13f, 0.15f, 0.27f);
    private static readonly ColorF Card = new(0.98f, 0.97f, 0.95f);
    private static readonly ColorF Ink = new(0.16f, 0.17f, 0.24f);
    private static readonly ColorF Quiet = new(0.45f, 0.46f, 0.52f);

    /// <summary>
    /// Shows the notice in <paramref name="window"/> (opened hidden; closed with the notice) and returns when it closes;
    /// <paramref name="maxFrames"/> ends it sooner (scripted runs).
    /// </summary>
    public static void Show(RaylibWindow window, string title, string message, string assets, int? maxFrames, string? screenshot)
    {
        AppBoot.ResetProcessState();
        using var host = new RaylibHost(window, new WindowOptions
        {
            Prefs = new MemoryPreferenceStore(),
            AssetsRoot = assets,
            RendererFactory = static () => new RaylibRenderer(),
        });
        host.Boot();
        GameGraphics.Install(new SkiaTextRasterizer(), Platform.Resources);
        var main = host.Scene.Create("main");
        var stage = main.AddComponent<UIStage>();
        Build(stage.Root, title, message);
        main.AddComponent<StartNotice>();
        host.Run(new RunOptions { MaxFrames = Math.Min(maxFrames ?? ShownFrames, ShownFrames), ScreenshotPath = screenshot });
    }

    protected override void OnUpdate()
    {
        var input = Platform.Input;
        foreach (var e in input.PointerEvents)
        {
            if (e.Phase == PointerPhase.Up)
                Platform.Screen.Quit();
        }

        if (input.WasPressed(Key.Escape) || input.WasPressed(Key.Enter) || input.WasPressed(Key.Space))
            Platform.Screen.Quit();
    }

    /// <summary>Puts the notice over everything on <paramref name="root"/>: a backdrop and the card with the texts.</summary>
    public static void Build(Container root, string title, string message)
    {
        root.AddChild(new Graph { Color = Backdrop }).SetSize(root.Width, root.Height);

        const float CardWidth = 648, Pad = 44;
        var card = root.AddChild(new Container());
        var face = card.AddChild(new Graph { Color = Card, CornerRadius = 36 });
        var heading = Text(title, 44, Ink, bold: true);
        var body = Text(message, 27, Ink, bold: false);
        var hint = Text("Click or press a key to close.", 24, Quiet, bold: false);
        var y = Pad;
        foreach (var text in (TextNode[])[heading, body, hint])
        {
            card.AddChild(text);
            text.SetSize(CardWidth - 2 * Pad, 0);
            text.SetPosition(Pad, y);
            y += text.Height + 28;
        }

        // Whole units: the rounded card's corner pieces meet its middle without a seam.
        var height = MathF.Ceiling(y - 28 + Pad);
        card.SetSize(CardWidth, height);
        face.SetSize(CardWidth, height);
        card.SetPosition(MathF.Round((root.Width - CardWidth) / 2), MathF.Round((root.Height - height) / 2));
    }

    private static TextNode Text(string text, float size, ColorF color, bool bold) => new()
    {
        Text = text,
        FontSize = size,
        Color = color,
        Bold = bold,
        Align = TextAlign.Center,
        AutoSize = TextAutoSize.Height,
    };
}
