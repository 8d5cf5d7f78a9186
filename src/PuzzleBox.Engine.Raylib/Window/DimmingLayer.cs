using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Window;

/// <summary>Stands in for a phone's screen brightness: a black layer over the window, 0.01 being nearly black.</summary>
internal static class DimmingLayer
{
    public static void Draw(float brightness)
    {
        if (brightness is < 0f or >= 1f)
            return;
        var alpha = (byte)MathF.Round((1f - brightness) * 255f);
        DrawRectangle(0, 0, GetRenderWidth(), GetRenderHeight(), new Color(0, 0, 0, (int)alpha));
    }
}
