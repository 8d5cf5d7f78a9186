using System.Numerics;
using PuzzleBox.Game.ui;

namespace Dice;

/// <summary>The board's celebration effects.</summary>
public static partial class GlobalData
{
    /// <summary>A colour burst of the die's value where the die is.</summary>
    public static void ColorEffect(UIDice die) => FlareColor.Get(die.GlobalCenter, die._ID);

    /// <summary>Confetti from both sides of the screen, 500 units below its top.</summary>
    public static void Vectory()
    {
        var width = UIRoot.StageRoot?.Width ?? 720f;
        Victory_Left.Get(new Vector2(0f, 500f), 1f, 1f);
        Victory_Right.Get(new Vector2(width, 500f), 1f, 1f);
    }
}
