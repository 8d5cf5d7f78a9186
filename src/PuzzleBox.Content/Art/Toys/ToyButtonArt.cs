/*
 * Supplies the back, sound and vibration buttons to whichever toy package asks for them. A package
 * spreads Items into its own list and passes its name to Register, which stores the buttons under
 * that package. BlocksIconArt.RoundButton takes the colour and a callback that draws the symbol;
 * the symbols use fixed coordinates centred near (50, 48) and do no scaling of their own.
 */
using PuzzleBox.Content.Art.Blocks;
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Toys;

/// <summary>
/// The round buttons every toy screen shares: back, and the sound and vibration switches in their on look
/// (bright, with waves) and off look (grey, struck through).
/// </summary>
public static class ToyButtonArt
{
    public const float Size = 96f;

    private static readonly SKColor Back = PaintColors.Hex(0xFF7A45);
    private static readonly SKColor On = PaintColors.Hex(0x2FB7E8);
    private static readonly SKColor Off = PaintColors.Hex(0x9AA3B8);

    public static IReadOnlyList<string> Items { get; } =
        ["btn_back", "btn_sound_on", "btn_sound_off", "btn_vib_on", "btn_vib_off"];

    /// <summary>Registers the buttons for <paramref name="package"/>.</summary>
    public static void Register(ArtRegistry art, string package)
    {
        // Names must match Items, since the packages copy that list while the painters come from
        // here.
        Add(art, package, "btn_back", Back, Arrow);
        Add(art, package, "btn_sound_on", On, (c, p) => Speaker(c, p, on: true));
        Add(art, package, "btn_sound_off", Off, (c, p) => Speaker(c, p, on: false));
        Add(art, package, "btn_vib_on", On, (c, p) => Phone(c, p, on: true));
        Add(art, package, "btn_vib_off", Off, (c, p) => Phone(c, p, on: false));
    }

    private static void Add(ArtRegistry art, string package, string item, SKColor color, Action<SKCanvas, SKPaint> symbol) =>
        art.Add(package, item, Size, Size, (c, x) => BlocksIconArt.RoundButton(c, x.Width, x.Height, color, symbol));

    private static void Arrow(SKCanvas c, SKPaint p)
    {
        using var path = new SKPath();
        Shapes.AddPolygon(path, 26f, 48f, 50f, 26f, 50f, 39f, 72f, 39f, 72f, 57f, 50f, 57f, 50f, 70f);
        // The corner effect rounds the polygon's points by 4 units. It goes on a new paint that
        // takes over just the colour, so the paint handed in by the caller stays unchanged.
        using var round = new SKPaint { IsAntialias = true, Color = p.Color, PathEffect = SKPathEffect.CreateCorner(4f) };
        c.DrawPath(path, round);
    }

    private static void Speaker(SKCanvas c, SKPaint p, bool on)
    {
        using var body = new SKPath();
        Shapes.AddPolygon(body, 26f, 40f, 37f, 40f, 52f, 27f, 52f, 69f, 37f, 56f, 26f, 56f);
        using var round = new SKPaint { IsAntialias = true, Color = p.Color, PathEffect = SKPathEffect.CreateCorner(3f) };
        c.DrawPath(body, round);
        using var line = Fill.Stroke(SKColors.White, 5f);
        line.StrokeCap = SKStrokeCap.Round;
        if (on)
        {
            // Each arc runs from -50 to 50 degrees and so opens evenly to the right of the
            // speaker. The ovals reach x = 66 and 76, which keeps the two waves apart.
            c.DrawArc(new SKRect(48f, 36f, 66f, 60f), -50f, 100f, false, line);
            c.DrawArc(new SKRect(50f, 28f, 76f, 68f), -50f, 100f, false, line);
        }
        else
        {
            // The cross is centred on (67, 48), in the space the waves take up in the on state.
            c.DrawLine(60f, 39f, 74f, 57f, line);
            c.DrawLine(74f, 39f, 60f, 57f, line);
        }
    }

    private static void Phone(SKCanvas c, SKPaint p, bool on)
    {
        c.DrawRoundRect(new SKRect(38f, 24f, 62f, 72f), 6f, 6f, p);
        // A darker shade of the button's own colour makes the screen look cut into the phone.
        // These fields must match the colours given in Register.
        using var screen = Fill.Solid(on ? On.Darker(0.25f) : Off.Darker(0.25f));
        c.DrawRoundRect(new SKRect(42f, 30f, 58f, 62f), 2f, 2f, screen);
        using var line = Fill.Stroke(SKColors.White, 4f);
        line.StrokeCap = SKStrokeCap.Round;
        if (on)
        {
            // The marks mirror each other about x = 50, the phone's middle; the outer pair is
            // shorter, 12 units against 20, so the shaking seems to fade outwards.
            c.DrawLine(30f, 38f, 30f, 58f, line);
            c.DrawLine(22f, 42f, 22f, 54f, line);
            c.DrawLine(70f, 38f, 70f, 58f, line);
            c.DrawLine(78f, 42f, 78f, 54f, line);
        }
        else
        {
            using var slash = Fill.Stroke(SKColors.White, 6f);
            slash.StrokeCap = SKStrokeCap.Round;
            using var under = Fill.Stroke(Off.Darker(0.2f), 11f);
            under.StrokeCap = SKStrokeCap.Round;
            // The wider dark line must go first: at 11 against 6 it leaves 2.5 units on each side
            // of the white slash, which separates it from the phone.
            c.DrawLine(26f, 26f, 74f, 70f, under);
            c.DrawLine(26f, 26f, 74f, 70f, slash);
        }
    }
}
