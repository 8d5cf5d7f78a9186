using SkiaSharp;

namespace PuzzleBox.Content.Art.Backgrounds;

/// <summary>
/// The portrait backgrounds games sit on, one per background theme. Each is laid out on a 720-unit-wide
/// canvas whose height follows the box, so taller screens show more sky rather than a stretched picture.
/// </summary>
public static class BackgroundArt
{
    public const float Width = 720f;
    public const float Height = 1280f;

    public static void Draw(int theme, SKCanvas canvas, float width, float height)
    {
        var scale = width / Width;
        canvas.Save();
        canvas.Scale(scale);
        var h = height / scale;
        switch (theme)
        {
            case 2:
                SunsetBackground.Draw(canvas, h);
                break;
            case 3:
                GardenBackground.Draw(canvas, h);
                break;
            case 4:
                NightBackground.Draw(canvas, h);
                break;
            default:
                SkyBackground.Draw(canvas, h);
                break;
        }

        canvas.Restore();
    }
}
