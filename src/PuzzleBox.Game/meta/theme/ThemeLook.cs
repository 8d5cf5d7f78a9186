using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>How a theme is previewed in the theme and unlock windows: a background's picture, or two faces of a dice set.</summary>
public static class ThemeLook
{
    public const string Package = "Dice";
    public const string PreviewPrefix = "beijing_icon";

    /// <summary>Shows theme <paramref name="id"/> of <paramref name="page"/> in <paramref name="view"/> (its "type" page, "_Icon", "_Dice").</summary>
    public static void Show(Container view, int id, int page)
    {
        view.GetControllerOrNull("type")?.SelectedIndex = page;
        if (page == ThemeData.DicePage)
        {
            var dice = view.GetChildOrNull<Container>("_Dice");
            dice?.GetChildOrNull<LoaderNode>("_DiceA")?.Url = UIPkg.ItemURL(Package, $"{id}sanzi1");
            dice?.GetChildOrNull<LoaderNode>("_DiceB")?.Url = UIPkg.ItemURL(Package, $"{id}sanzi6");
        }
        else
        {
            view.GetChildOrNull<LoaderNode>("_Icon")?.Url = UIPkg.ItemURL(Package, PreviewPrefix + id);
        }
    }
}
