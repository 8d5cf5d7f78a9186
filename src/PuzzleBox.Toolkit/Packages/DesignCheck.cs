using System.Xml;
using System.Xml.Linq;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Packages;

/// <summary>
/// Checks a design when its package loads: builds it once, collecting what the build found wrong, then, when
/// the graphics services are set, checks that the pictures that give an image its size, the frames of a movie
/// and the effect templates it names exist.
/// Every fault is logged with file and line, in line order.
/// </summary>
internal static class DesignCheck
{
    /// <summary>Checks <paramref name="design"/> of <paramref name="package"/>; returns how many faults it has.</summary>
    public static int Run(UIPackage package, ComponentDesign design)
    {
        // The build is only looked at and thrown away: it makes no effects, so it takes nothing from the library.
        var builder = new DesignBuilder(package, design, static _ => null, depth: 0);
        builder.Build().Dispose();
        var faults = builder.Faults;
        faults.AddRange(GraphicsFaults(package, design.Root));
        if (faults.Count == 0)
            return 0;
        foreach (var fault in faults.OrderBy(f => f.Line))
            Log.Error($"UI design {design.File}:{fault.Line}: {fault.Message}");
        return faults.Count;
    }

    private static IEnumerable<DesignFault> GraphicsFaults(UIPackage package, XElement root)
    {
        if (!UIGraphics.IsSet)
            yield break;
        foreach (var element in root.DescendantsAndSelf())
        {
            switch (element.Name.LocalName)
            {
                case "image" when TakesItsSize(element) && Picture(element, package.Name) is var (p, item) && UIGraphics.Art.NaturalSize(p, item) is null:
                    yield return At(element, $"no picture '{item}' in package '{p}'");
                    break;
                case "movie" when element.Attribute("item") is { } a && UIGraphics.Art.NaturalSize(package.Name, $"{a.Value}_0") is null:
                    yield return At(a, $"item: package '{package.Name}' has no frames '{a.Value}_0', '{a.Value}_1', ... (ignored)");
                    break;
                case "graph" or "particle" when element.Attribute("effect") is { } a && !UIGraphics.Effects.Has(a.Value):
                    yield return At(a, $"effect: no effect template '{a.Value}' (ignored)");
                    break;
            }
        }
    }

    // An image given a size is drawn at that size; one that takes its picture's size needs the picture to exist.
    private static bool TakesItsSize(XElement image) =>
        image.Attribute("width") is null && image.Attribute("height") is null && image.Attribute("size") is null;

    /// <summary>The picture an image element shows: its item in this package, or its url's package and item.</summary>
    private static (string Package, string Item)? Picture(XElement image, string package)
    {
        if ((string?)image.Attribute("item") is { } item)
            return (package, item);
        return (string?)image.Attribute("url") is { } url && ItemUrl.TryParse(url, out var p, out var i) ? (p, i) : null;
    }

    public static DesignFault At(XObject at, string message) =>
        new(at is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0, message);
}
