using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.ui;

public abstract partial class UIBase
{
    /// <summary>The player's background choice.</summary>
    public const string BackgroundKey = "_BackgroudID";

    public const string BackgroundPrefix = "YX_ground";

    /// <summary>The background themes, 1 to 4.</summary>
    public const int Backgrounds = 4;

    /// <summary>The package of the current background theme.</summary>
    public static string _BackgroudPackage { get; set; } = BackgroundPrefix + 1;

    /// <summary>The background theme shown, or -1 while closed.</summary>
    public int _BackgroudID { get; private set; } = -1;

    /// <summary>The player's background, 1 to 4; a stored number outside that range shows the first.</summary>
    public static int BackgroundChoice
    {
        get
        {
            var id = PlayerPrefsMgr.GetInt(BackgroundKey, 1);
            return id is >= 1 and <= Backgrounds ? id : 1;
        }
    }

    /// <summary>The background package of the player's current choice.</summary>
    public static string BackgroundPackage => BackgroundPrefix + BackgroundChoice;

    /// <summary>
    /// Shows the current background picture in "_Theme": at once when opening or while invisible, otherwise
    /// faded in through "_Gradient" and the panel's transition "Gradient".
    /// </summary>
    public virtual void SetTheme(bool IsOpen)
    {
        if (_Wnd is null || _BtmPanel is null)
            return;

        _BackgroudID = BackgroundChoice;
        _BackgroudPackage = BackgroundPrefix + _BackgroudID;
        UIPkg.Load(_BackgroudPackage);
        var url = UIPkg.ItemURL(_BackgroudPackage, _BackgroudPackage);
        var theme = _BtmPanel.GetChildOrNull<LoaderNode>("_Theme");
        if (theme is null || theme.Url == url)
            return;

        var gradient = _BtmPanel.GetChildOrNull<LoaderNode>("_Gradient");
        var fade = _BtmPanel.GetTransitionOrNull("Gradient");
        if (IsOpen || !_Wnd.Visible || gradient is null || fade is null)
        {
            theme.Url = url;
            return;
        }

        gradient.Url = url;
        gradient.Visible = true;
        fade.Play(() =>
        {
            theme.Url = url;
            gradient.Visible = false;
        });
    }

    /// <summary>Forgets the shared background package name; part of the process-wide reset.</summary>
    public static void ResetStatic() => _BackgroudPackage = BackgroundPrefix + 1;
}
