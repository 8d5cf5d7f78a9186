using System.Numerics;
using PuzzleBox.App.Boot;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.App.Snapshots;

/// <summary>What a scene's set-up works with: the game booted headless, and the steps scenes share.</summary>
public sealed class SceneRun(HeadlessGame game)
{
    /// <summary>The longest a boot step may take in engine time before the scene fails.</summary>
    private const double BootSeconds = 20;

    public HeadlessGame Game => game;

    /// <summary>The root of the stage, where effects and floating texts go.</summary>
    public Container StageRoot => game.Stage!.Root;

    /// <summary>Runs until the start signal has opened the splash; its "show" transition starts then.</summary>
    public SplashWnd UntilSplash()
    {
        game.RunUntil(() => Window<SplashWnd>() is not null, BootSeconds);
        return Window<SplashWnd>()!;
    }

    /// <summary>Runs until the splash has gone and the second stage (the managers of every screen) is built.</summary>
    public void PastSplash() =>
        game.RunUntil(() => MainScript.iinst?._Root._MgrCtrl?._Data.Length > 0 && UIRoot.inst is not null && Window<SplashWnd>() is null, BootSeconds);

    /// <summary>Past the splash as a player who has been here before: the home menu stays, the first launch's dice game does not open.</summary>
    public void PastSplashReturning()
    {
        PlayerPrefsMgr.SetInt(MenuWnd.FirstShowKey, 1);
        PastSplash();
    }

    /// <summary>Past the splash as a returning player, opens <paramref name="window"/> over the home menu.</summary>
    public T Open<T>(T window)
        where T : UIBase
    {
        PastSplashReturning();
        window.Open();
        return window;
    }

    /// <summary>Past the splash as a returning player, opens the scenes' backdrop window titled with <paramref name="titleKey"/>.</summary>
    public SceneWnd OpenBackdrop(string titleKey)
    {
        PastSplashReturning();
        SceneWnd.LoadPackage();
        return Open(new SceneWnd(titleKey));
    }

    /// <summary>The open window of type <typeparamref name="T"/>, or null.</summary>
    public static T? Window<T>()
        where T : class, IUI => UIRoot.inst?._Data.OfType<T>().FirstOrDefault();

    /// <summary>Where the centre of <paramref name="node"/> is on the stage.</summary>
    public static Vector2 CentreOf(Node? node) => node?.GlobalCenter ?? new Vector2(360, 640);
}
