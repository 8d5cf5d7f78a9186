using PuzzleBox.Game.ui;

namespace PuzzleBox.Game.Tests.ui;

/// <summary>A window of the test package "TestWnd" that counts the base's calls.</summary>
internal sealed class TestWindow(string component) : UIBase
{
    public int Opens { get; private set; }

    public int Shows { get; private set; }

    public int Closes { get; private set; }

    public int Hides { get; private set; }

    public int Ticks { get; private set; }

    public int LanguageChanges { get; private set; }

    public override string _PkgName => UiHost.TestPackage;

    public override string _WndName => component;

    public override bool OnOpen()
    {
        Opens++;
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        Shows++;
        return base.OnShow();
    }

    public override bool OnClose()
    {
        Closes++;
        return base.OnClose();
    }

    public override bool OnHide()
    {
        Hides++;
        return base.OnHide();
    }

    public override void OnUpdate(int tick) => Ticks++;

    /// <summary>What the back key does to this window, when the test gives it a meaning of its own.</summary>
    public Func<bool>? Back { get; init; }

    public override bool OnBackKey() => Back?.Invoke() ?? base.OnBackKey();

    public override void ChangeLge()
    {
        LanguageChanges++;
        SetTitle("设置！");
    }
}
