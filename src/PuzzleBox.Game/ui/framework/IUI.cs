using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.ui;

/// <summary>A window as the window manager sees it.</summary>
public interface IUI
{
    string _PkgName { get; }

    string _WndName { get; }

    /// <summary>True while the window has a component that is not disposed.</summary>
    bool _Exist { get; }

    /// <summary>The window's root component, or null while closed.</summary>
    Container? _Wnd { get; }

    void Hide();

    void Open();

    void Close();

    void RefashCoin(int value);

    void ChangeLge();
}
