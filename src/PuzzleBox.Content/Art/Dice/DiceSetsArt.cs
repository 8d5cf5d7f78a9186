using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Dice;

/// <summary>
/// The four dice-face sets of the package "Dice", items "{set}sanzi{value}" (set 1 to 4, value 1 to 15):
/// 1 classic, 2 candy, 3 gems, 4 night neon.
/// </summary>
public static class DiceSetsArt
{
    public const string Package = "Dice";
    public const string Template = "{set:int}sanzi{value:int}";
    public const int SetCount = 4;
    public const float Size = 128f;

    /// <summary>The item name of face <paramref name="value"/> of set <paramref name="set"/>, e.g. 1sanzi6.</summary>
    public static string Item(int set, int value) => $"{set}sanzi{value}";

    public static void Register(ArtRegistry art) =>
        art.AddPattern(Package, Template, Size, Size, (c, x) => Draw(c, x.CaptureInt("set", 1), x.CaptureInt("value", 1), x.Width, x.Height));

    /// <summary>Paints a face; a set or value out of range takes the nearest one.</summary>
    public static void Draw(SKCanvas canvas, int set, int value, float width, float height)
    {
        var side = Math.Min(width, height);
        var box = new SKRect((width - side) / 2f, (height - side) / 2f, (width + side) / 2f, (height + side) / 2f);
        value = Math.Clamp(value, 1, DiceValueColors.MaxValue);
        switch (Math.Clamp(set, 1, SetCount))
        {
            case 1:
                ClassicDice.Draw(canvas, box, value);
                break;
            case 2:
                CandyDice.Draw(canvas, box, value);
                break;
            case 3:
                GemDice.Draw(canvas, box, value);
                break;
            default:
                NeonDice.Draw(canvas, box, value);
                break;
        }
    }
}
