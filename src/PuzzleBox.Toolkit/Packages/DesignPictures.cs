using System.Numerics;
using System.Xml.Linq;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Packages;

/// <summary>
/// The pictures a component's design shows by name: every image with an item or an address, at the size the
/// design gives it (zero for its natural size), its own and those of the components it uses (of packages that are
/// loaded). Pictures chosen by code at run time are not among them.
/// </summary>
internal static class DesignPictures
{
    public static IEnumerable<(string Package, string Item, Vector2 Size)> Of(UIPackage package, ComponentDesign design) =>
        Of(package, design, new HashSet<ComponentDesign>(ReferenceEqualityComparer.Instance));

    private static IEnumerable<(string Package, string Item, Vector2 Size)> Of(UIPackage package, ComponentDesign design, HashSet<ComponentDesign> seen)
    {
        if (!seen.Add(design))
            yield break;
        foreach (var use in design.Root.Descendants("use"))
        {
            var src = (string?)use.Attribute("src");
            var (usedPackage, name) = ItemUrl.TryParse(src, out var p, out var n) ? (UIPackages.Get(p), n) : (package, src);
            if (name is null || usedPackage?.GetDesign(name) is not { } used)
                continue;
            foreach (var picture in Of(usedPackage, used, seen))
                yield return picture;
        }

        foreach (var image in design.Root.Descendants("image"))
        {
            string itemPackage, item;
            if (image.Attribute("item")?.Value is { Length: > 0 } name)
                (itemPackage, item) = (package.Name, name);
            else if (!ItemUrl.TryParse(image.Attribute("url")?.Value, out itemPackage, out item))
                continue;
            yield return (itemPackage, item, SizeOf(image));
        }
    }

    private static Vector2 SizeOf(XElement image)
    {
        try
        {
            var size = image.Attribute("size") is { } both ? DesignValues.Vector(both.Value) : Vector2.Zero;
            if (image.Attribute("width") is { } w)
                size.X = DesignValues.Float(w.Value);
            if (image.Attribute("height") is { } h)
                size.Y = DesignValues.Float(h.Value);
            return size.X > 0f && size.Y > 0f ? size : Vector2.Zero;
        }
        catch (DesignFormatException)
        {
            // Reported when the design was checked; painted at its natural size meanwhile.
            return Vector2.Zero;
        }
    }
}
