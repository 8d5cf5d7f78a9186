using System.Globalization;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Packages;

namespace PuzzleBox.App.Snapshots;

/// <summary>
/// The window the effect scenes play over: the themed frame titled with <paramref name="titleKey"/>, a coin
/// balance and a reward with its claim button. Its design is built into the app ("Scenes/SceneWnd").
/// </summary>
public sealed class SceneWnd(string titleKey) : UIBase
{
    public const string Package = "Scenes";
    public const string ClaimKey = "领取";

    /// <summary>The balance the coin button shows.</summary>
    public const int Balance = 1250;

    public override string _PkgName => Package;

    public override string _WndName => "SceneWnd";

    public Button? ClaimBtn { get; private set; }

    /// <summary>Loads the scenes' own package, after the shared one its design uses; the window's opening then finds it loaded.</summary>
    public static void LoadPackage()
    {
        UIPkg.Load(UIPkg.UtilsPkg);
        UIPackages.AddFrom(Package, new EmbeddedDesigns(Package));
    }

    public override bool OnOpen()
    {
        ClaimBtn = _Wnd!.GetChildOrNull<Button>("_ClaimBtn");
        _CoinBtn?.Title = Balance.ToString(CultureInfo.InvariantCulture);
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        SetTitle(titleKey);
        ClaimBtn?._MText = ClaimKey;
    }
}
