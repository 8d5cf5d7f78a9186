using PuzzleBox.Game.ui;

namespace Dice;

/// <summary>The board's celebration effects.</summary>
public static partial class GlobalData
{
    /// <summary>A colour burst of the die's value where the die is.</summary>
    public static void ColorEffect(UIDice die) => FlareColor.Get(ScenePos.FromUi(die.GlobalCenter), die._ID);

    /// <summary>Confetti from both sides of the screen.</summary>
    public static void Vectory()
    {
        var width = UIRoot.StageRoot?.Width ?? 720f;
        Victory_Left.Get(new ScenePos(0f, -500f), 1f, 1f);
        Victory_Right.Get(new ScenePos(width, -500f), 1f, 1f);
    }
}
