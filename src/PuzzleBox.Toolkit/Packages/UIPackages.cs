using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Toolkit.Packages;

/// <summary>
/// The loaded UI packages. "UI/Dice" loads assets/ui/Dice/*.xml, one component per file; components are
/// created by package and name or by "ui://Package/Component", pictures are addressed "ui://Package/Item".
/// </summary>
public static class UIPackages
{
    private static readonly Dictionary<string, UIPackage> Loaded = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, UIPackage> Preloading = new(StringComparer.Ordinal);
    private static readonly List<string> Finished = [];
    private static readonly List<(string Package, string Component)> WaitingPrepaints = [];
    private static readonly Dictionary<string, UIPackage> ReadAhead = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<UIPackage> All => Loaded.Values;

    /// <summary>Raised for every component F5 (or <see cref="ReloadShown"/>) replaced on the stage: old, then new.</summary>
    public static event Action<Container, Container>? Replaced;

    /// <summary>Loads the package at a resource path ("UI/Dice"); a package already loaded is returned as it is.</summary>
    public static UIPackage Add(string path)
    {
        var name = NameOf(path);
        if (Loaded.TryGetValue(name, out var existing))
            return existing;
        if (ReadAhead.Remove(name, out var read))
        {
            Loaded[name] = read;
            while (!read.LoadStep())
            {
            }

            return read;
        }

        if (Preloading.Remove(name, out var started))
        {
            while (!started.LoadStep())
            {
            }

            Loaded[name] = started;
            return started;
        }

        return Load(name, new ResourcesPackageSource($"ui/{name}"));
    }

    /// <summary>
    /// Starts loading the package at a resource path ("UI/Dice") a design at a time, in the frames' spare time
    /// (<see cref="StepPreloads"/>), so the screen that needs it later does not read and check it all in one frame;
    /// <see cref="Add"/> finishes it at once when it is wanted before. A package loaded or preloading already is left as it is.
    /// </summary>
    public static void Preload(string path)
    {
        var name = NameOf(path);
        PreloadFrom(name, new ResourcesPackageSource($"ui/{name}"));
    }

    /// <summary>Starts loading a package from any source under a name, as <see cref="Preload"/> does.</summary>
    public static void PreloadFrom(string name, IPackageSource source)
    {
        if (Loaded.ContainsKey(name) || Preloading.ContainsKey(name))
            return;
        if (ReadAhead.Remove(name, out var read))
        {
            Preloading[name] = read;
            return;
        }

        var package = new UIPackage(name, source);
        package.BeginLoad();
        Preloading[name] = package;
    }

    /// <summary>
    /// Reads every design file of a package now and keeps it for <see cref="Add"/> (or <see cref="Preload"/>), which
    /// then only checks its designs. The reading (files and XML) touches nothing shared, so it may run on a worker
    /// before the frames start, while the window opens: call this before the frames start, or on a thread they wait
    /// for. The checks build the designs with the graphics services, so they stay with the frames.
    /// </summary>
    public static void ReadAheadFrom(string name, IPackageSource source)
    {
        var package = new UIPackage(name, source);
        package.BeginLoad();
        package.ReadAll();
        ReadAhead[name] = package;
    }

    /// <summary>
    /// Reads or checks designs of the packages being preloaded for up to <paramref name="budgetMs"/> (at least one step),
    /// then prepaints what waited for a package now loaded; the stage calls it every frame.
    /// </summary>
    public static void StepPreloads(float budgetMs)
    {
        if (Preloading.Count > 0)
            StepPreloading(budgetMs);
        if (WaitingPrepaints.Count > 0)
            PrepaintLoaded();
    }

    private static void StepPreloading(float budgetMs)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var (name, package) in Preloading)
        {
            var done = false;
            do
            {
                done = package.LoadStep();
            }
            while (!done && System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs);

            if (!done)
                break;
            Finished.Add(name);
        }

        foreach (var name in Finished)
        {
            Loaded[name] = Preloading[name];
            Preloading.Remove(name);
        }

        Finished.Clear();
    }

    /// <summary>Whether a package is being loaded a design at a time (<see cref="Preload"/>).</summary>
    public static bool IsPreloading(string name) => Preloading.ContainsKey(name);

    // Prepaints asked for while their package was preloading, once it is loaded (or dropped with it).
    private static void PrepaintLoaded()
    {
        for (var i = WaitingPrepaints.Count - 1; i >= 0; i--)
        {
            var (package, component) = WaitingPrepaints[i];
            if (Preloading.ContainsKey(package))
                continue;
            WaitingPrepaints.RemoveAt(i);
            if (Loaded.ContainsKey(package))
                Prepaint(package, component);
        }
    }

    /// <summary>Loads the design files of a folder on disk as the package named after the folder.</summary>
    public static UIPackage AddFromDirectory(string directory)
    {
        var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(directory));
        Loaded.Remove(name);
        Preloading.Remove(name);
        ReadAhead.Remove(name);
        return Load(name, new DirectoryPackageSource(directory));
    }

    /// <summary>Loads a package from any source under a name.</summary>
    public static UIPackage AddFrom(string name, IPackageSource source)
    {
        Loaded.Remove(name);
        Preloading.Remove(name);
        ReadAhead.Remove(name);
        return Load(name, source);
    }

    /// <summary>Unloads a package by name or path; components already made stay as they are.</summary>
    public static bool Remove(string nameOrPath)
    {
        var name = NameOf(nameOrPath);
        return Loaded.Remove(name) | Preloading.Remove(name) | ReadAhead.Remove(name);
    }

    public static UIPackage? Get(string name) => Loaded.GetValueOrDefault(name);

    /// <summary>A new instance of a component, or null (logged) when the package or component is missing.</summary>
    public static Container? Create(string package, string component)
    {
        if (Loaded.TryGetValue(package, out var p))
            return p.Create(component);
        Log.Error($"UI: package '{package}' is not loaded (creating '{component}').");
        return null;
    }

    /// <summary>A new instance of the component at "ui://Package/Component", or null (logged).</summary>
    public static Container? CreateFromUrl(string url)
    {
        if (ItemUrl.TryParse(url, out var package, out var component))
            return Create(package, component);
        Log.Error($"UI: '{url}' is not a component address 'ui://Package/Component'.");
        return null;
    }

    /// <summary>
    /// Asks the art source to paint, ahead of its first draw, every picture the design of a component shows by name
    /// (a source that paints in the background does; others ignore it). A package being preloaded is prepainted once
    /// it is loaded. Logged when the component does not exist.
    /// </summary>
    public static void Prepaint(string package, string component)
    {
        if (!UIGraphics.IsSet)
            return;
        if (Preloading.ContainsKey(package))
        {
            WaitingPrepaints.Add((package, component));
            return;
        }

        if (!Loaded.TryGetValue(package, out var p) || p.GetDesign(component) is not { } design)
        {
            Log.Error($"UI: cannot prepaint '{package}/{component}': no such component is loaded.");
            return;
        }

        foreach (var (itemPackage, item, size) in DesignPictures.Of(p, design))
            UIGraphics.Art.Prepaint(itemPackage, item, size.X, size.Y);
    }

    /// <summary>The address of an item: "ui://Package/Item".</summary>
    public static string GetItemUrl(string package, string item) => ItemUrl.Of(package, item);

    /// <summary>Reads a package's files again.</summary>
    public static void Reload(string name)
    {
        if (Loaded.TryGetValue(name, out var p))
            Read(p);
    }

    /// <summary>
    /// Reads again the packages of the components on the stage and replaces each outermost component with
    /// a new instance (same parent, index, position, size, scale, visibility), raising <see cref="Replaced"/>.
    /// </summary>
    public static void ReloadShown(UIStage stage)
    {
        var shown = new List<Container>();
        Collect(stage.Root, shown);
        foreach (var name in shown.Select(c => c.PackageName!).Distinct(StringComparer.Ordinal))
            Reload(name);
        foreach (var old in shown)
        {
            if (old.Parent is not { } parent || Create(old.PackageName!, old.ComponentName!) is not { } fresh)
                continue;
            fresh.Name = old.Name;
            fresh.Position = old.Position;
            fresh.Size = old.Size;
            fresh.Scale = old.Scale;
            fresh.Visible = old.Visible;
            parent.AddChildAt(fresh, parent.GetChildIndex(old));
            old.Dispose();
            Replaced?.Invoke(old, fresh);
        }

        Log.Info($"UI: reloaded {shown.Count} component(s) from their designs.");
    }

    /// <summary>Unloads every package; part of the process-wide reset at boot.</summary>
    public static void Reset()
    {
        Loaded.Clear();
        Preloading.Clear();
        Finished.Clear();
        WaitingPrepaints.Clear();
        ReadAhead.Clear();
        Replaced = null;
    }

    private static UIPackage Load(string name, IPackageSource source)
    {
        var package = new UIPackage(name, source);
        Loaded[name] = package;
        Read(package);
        return package;
    }

    private static void Read(UIPackage package) => package.Load();

    private static void Collect(Container at, List<Container> found)
    {
        foreach (var child in at.Children)
        {
            if (child is Container { ComponentName: not null, PackageName: not null } c && Loaded.ContainsKey(c.PackageName))
                found.Add(c);
            else if (child is Container inner)
                Collect(inner, found);
        }
    }

    private static string NameOf(string path)
    {
        var trimmed = path.Replace('\\', '/').TrimEnd('/');
        var slash = trimmed.LastIndexOf('/');
        return slash >= 0 ? trimmed[(slash + 1)..] : trimmed;
    }
}
