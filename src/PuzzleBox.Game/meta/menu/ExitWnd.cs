using PuzzleBox.Engine;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>"Do you want to quit the game?": yes quits the app (everything is saved on the way out), no or a tap beside the card closes it.</summary>
public sealed class ExitWnd : UIBase
{
    public const string Title = "您要退出游戏吗？";
    public const string Desc = "希望再次见到你！";
    public const string OkKey = "OK";

    private ITextHolder? _title;
    private ITextHolder? _desc;
    private ITextHolder? _ok;

    public override string _PkgName => "Dice";

    public override string _WndName => "ExitWnd";

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        var card = wnd.GetChild<Container>("card");
        _title = card?.GetChild("title") as ITextHolder;
        _desc = card?.GetChild("descLabel") as ITextHolder;
        var ok = card?.GetChild<Button>("OKBtn");
        ok?.Click += _ => Platform.Screen.Quit();
        _ok = ok?.GetChildOrNull("title") as ITextHolder;
        card?.GetChild<Button>("NOBtn")?.Click += _ => OnCloseBtn(null);
        wnd.GetChildOrNull("blank")?.Click += _ => BlankOnClick();
        return base.OnOpen();
    }

    /// <summary>Back again means "stay".</summary>
    public override bool OnBackKey()
    {
        OnCloseBtn(null);
        return true;
    }

    public override void ChangeLge()
    {
        _title?._MText = Title;
        _desc?._MText = Desc;
        _ok?._MText = OkKey;
    }
}
