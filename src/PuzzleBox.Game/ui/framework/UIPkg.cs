using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Packages;

namespace PuzzleBox.Game.ui;

/// <summary>The game's access to the UI packages, addressed by path "UI/" + package name.</summary>
public static class UIPkg
{
    /// <summary>The shared package: touch blocker, tip text, fly icons, floating texts, the finger.</summary>
    public const string UtilsPkg = "UtilsPkg";

    public const string PathPrefix = "UI/";

    /// <summary>Loads a package by name (once; later calls find it loaded).</summary>
    public static void Load(string package) => UIPackages.Add(PathPrefix + package);

    public static void Unload(string package) => UIPackages.Remove(PathPrefix + package);

    public static bool IsLoaded(string package) => UIPackages.Get(package) is not null;

    /// <summary>A new instance of a component, its package loaded if needed; null (logged) when it does not exist.</summary>
    public static Container? Create(string package, string component)
    {
        if (!IsLoaded(package))
            Load(package);
        return UIPackages.Create(package, component);
    }

    /// <summary>Loads a package a little each frame, ahead of its first use (a use before finishes it at once).</summary>
    public static void Preload(string package) => UIPackages.Preload(PathPrefix + package);

    /// <summary>
    /// Paints the pictures of a component's design ahead of its first showing, its package loaded if needed; a package
    /// being preloaded is prepainted once it is loaded.
    /// </summary>
    public static void Prepaint(string package, string component)
    {
        if (!IsLoaded(package) && !UIPackages.IsPreloading(package))
            Load(package);
        UIPackages.Prepaint(package, component);
    }

    /// <summary>"ui://Package/Item".</summary>
    public static string ItemURL(string package, string item) => UIPackages.GetItemUrl(package, item);
}
