using PuzzleBox.Game.config;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.ui;

/// <summary>The language choice: one button per language, the current one selected; a tap switches at once and the window stays.</summary>
public sealed class LanguageWnd : UIBase
{
    public const string Title = "语言！";

    /// <summary>The language names in the order of the display names.</summary>
    private static readonly string[] Names = [.. LgeMgr.Fonts.OrderBy(p => p.Value).Select(p => p.Key)];

    public ListView? _List { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "SetLanguage";

    public override bool OnOpen()
    {
        _List = _Wnd!.GetChild<ListView>("list");
        if (_List is not null)
        {
            _List.ItemRenderer = RenderItem;
            _List.ItemClick += OnItemClick;
            _List.ItemCount = LgeMgr._Keys.Length;
        }

        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _List?.ScrollToView(LgeMgr._CurLgeIndex);
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(Title);
        _List?.SelectedIndex = LgeMgr._CurLgeIndex;
    }

    // The display names are keys: every translation file spells each language natively ("Español").
    private static void RenderItem(int index, Node item)
    {
        if (item is Button button)
            button.Title = LgeText.MText(LgeMgr._Keys[index]);
    }

    private static void OnItemClick(int index, Node item)
    {
        if (index >= 0 && index < Names.Length)
            LgeMgr.SetLanguage(Names[index]);
    }
}
