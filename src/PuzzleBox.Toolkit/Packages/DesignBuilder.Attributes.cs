/*
 * Applies the XML attributes of a design element to the node built for it. ReadAttributes goes
 * through them in document order and offers each to Common, then to Kind, which passes it on to
 * the method for the node's type. These methods return false for a name they do not know and throw
 * DesignFormatException for a bad value; ReadAttributes reports both and carries on, so one bad
 * attribute does not stop the rest. What must not depend on the order is done outside the loop: a
 * text's auto size before it, natural size and list count after it.
 */
using System.Numerics;
using System.Xml.Linq;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Text;
using static PuzzleBox.Toolkit.Packages.DesignValues;

namespace PuzzleBox.Toolkit.Packages;

internal sealed partial class DesignBuilder
{
    private void ReadAttributes(XElement element, Node node)
    {
        var sized = false;
        if (node is TextNode text)
            ReadAutoSize(element, text);
        foreach (var a in element.Attributes())
        {
            var name = a.Name.LocalName;
            // Already applied by ReadAutoSize. On other nodes the name goes on to the lookup below
            // and is reported as unknown.
            if (name == "autoSize" && node is TextNode)
                continue;
            try
            {
                // Set before the value is parsed, so a width that fails to parse still keeps
                // NaturalSize from running.
                if (name is "width" or "height" or "size")
                    sized = true;
                // Common is asked first, so a name it handles never reaches the method for the
                // node's type.
                if (!Common(node, name, a.Value) && !Kind(node, name, a.Value))
                    Report(a, $"<{element.Name.LocalName}> has no attribute '{name}' (ignored)");
            }
            catch (DesignFormatException e)
            {
                Report(a, $"{name}: {e.Message} (ignored)");
            }
        }

        // Waits for the end of the loop because the size comes from the item or frames that the
        // attributes set.
        if (!sized)
            NaturalSize(node);
        // After the item resource, whatever the order of the attributes.
        if (node is ListView list && element.Attribute("count") is { } count && int.TryParse(count.Value, out var n))
            list.ItemCount = n;
    }

    /// <summary>Read first, so a text measured while its other attributes are read does not override a given size.</summary>
    private void ReadAutoSize(XElement element, TextNode text)
    {
        // Without a valid autoSize, one given dimension is enough to turn auto sizing off:
        // width="200" gives None, no size at all gives Both. An autoSize that fails to parse is
        // reported and leaves this default in place.
        var sized = (element.Attribute("width") ?? element.Attribute("height") ?? element.Attribute("size")) is not null;
        var mode = sized ? TextAutoSize.None : TextAutoSize.Both;
        if (element.Attribute("autoSize") is { } a)
        {
            try
            {
                mode = Enum<TextAutoSize>(a.Value);
            }
            catch (DesignFormatException e)
            {
                Report(a, $"autoSize: {e.Message} (ignored)");
            }
        }

        text.AutoSize = mode;
    }

    /// <summary>
    /// Only images and movie clips take a size from their content here; other nodes are left as
    /// they are.
    /// </summary>
    private static void NaturalSize(Node node)
    {
        switch (node)
        {
            case ImageNode image:
                image.SizeToItem();
                break;
            case MovieClip movie:
                movie.SizeToFirstFrame();
                break;
        }
    }

    /// <summary>
    /// Returns true when the name is known and its value was applied. Attributes that write the
    /// same property overwrite each other in document order, so an xy after an x replaces that x.
    /// </summary>
    private static bool Common(Node node, string name, string v)
    {
        switch (name)
        {
            case "name": node.Name = v; break;
            case "x": node.X = Float(v); break;
            case "y": node.Y = Float(v); break;
            case "xy": node.Position = Vector(v); break;
            case "width": node.Width = Float(v); break;
            case "height": node.Height = Float(v); break;
            case "size": node.Size = Vector(v); break;
            case "pivot": node.Pivot = Vector(v, allowSingle: true); break;
            case "anchor": node.PivotAsAnchor = Bool(v); break;
            case "scale": node.Scale = Vector(v, allowSingle: true); break;
            case "rotation": node.Rotation = Float(v); break;
            // Out-of-range values are clamped without a report: 1.5 becomes 1.
            case "alpha": node.Alpha = Math.Clamp(Float(v), 0f, 1f); break;
            case "visible": node.Visible = Bool(v); break;
            case "touchable": node.Touchable = Bool(v); break;
            case "grayed": node.Grayed = Bool(v); break;
            case "draggable": node.Draggable = Bool(v); break;
            case "sort": node.SortingOrder = Int(v); break;
            case "layer": node.RenderLayer = Layer(v); break;
            case "blend": node.Blend = Enum<BlendMode>(v); break;
            // Accepted without effect here, so that a container's src is not reported as unknown.
            case "src" when node is Container: break;
            default: return false;
        }

        return true;
    }

    /// <summary>
    /// Buttons, progress bars and lists arrive through the Container case, and ContainerKind tells
    /// them apart.
    /// </summary>
    private bool Kind(Node node, string name, string v) => node switch
    {
        ImageNode image => Image(image, name, v),
        TextNode text => Text(text, name, v),
        LoaderNode loader => Loader(loader, name, v),
        Graph graph => Graph(graph, name, v),
        MovieClip movie => Movie(movie, name, v),
        ParticleNode particle => Particle(particle, name, v),
        Container container => ContainerKind(container, name, v),
        _ => false,
    };

    private bool Image(ImageNode image, string name, string v)
    {
        switch (name)
        {
            // A bare item name is looked up in the package being built; url is the way to name an
            // item of another package.
            case "item": image.SetItem(package.Name, v); break;
            case "url": SetUrl(image, v); break;
            case "color": image.Color = Color(v); break;
            case "fill": image.FillMethod = Enum<FillMethod>(v); break;
            case "fillOrigin": image.FillOrigin = Enum<FillOrigin>(v); break;
            case "fillAmount": image.FillAmount = Float(v); break;
            case "clockwise": image.FillClockwise = Bool(v); break;
            default: return false;
        }

        return true;
    }

    private static void SetUrl(ImageNode image, string v)
    {
        // Throwing here lets ReadAttributes report the bad address at its attribute, and the image
        // keeps the item it had.
        if (!ItemUrl.TryParse(v, out var p, out var i))
            throw new DesignFormatException($"'{v}' is not an item address 'ui://Package/Item'");
        image.SetItem(p, i);
    }

    private static bool Text(TextNode text, string name, string v)
    {
        // Style attributes change a copy, which is assigned once at the end. If a value fails to
        // parse, the exception comes before that assignment and the node's style stays as it was.
        var s = text.Style;
        switch (name)
        {
            case "text": text.Text = v; return true;
            case "fontSize": s = s with { FontSize = Float(v) }; break;
            case "color": s = s with { Color = Color(v) }; break;
            case "bold": s = s with { Bold = Bool(v) }; break;
            case "align": s = s with { Align = Enum<TextAlign>(v) }; break;
            case "valign": s = s with { VerticalAlign = Enum<TextVerticalAlign>(v) }; break;
            case "wrap": s = s with { Wrap = Bool(v) }; break;
            case "lineSpacing": s = s with { LineSpacing = Float(v) }; break;
            // A colour alone would show nothing at size 0, so the size becomes 2 unless a positive
            // one is already set. An outlineSize of 4 is therefore kept whether it comes before or
            // after the colour.
            case "outline": s = s with { OutlineColor = Color(v), OutlineSize = s.OutlineSize > 0 ? s.OutlineSize : 2f }; break;
            case "outlineSize": s = s with { OutlineSize = Float(v) }; break;
            // Works like the outline: a zero offset becomes (0, 2), so the shadow does not lie
            // exactly under the text. A zero shadowOffset lasts only if it comes after this
            // attribute.
            case "shadow": s = s with { ShadowColor = Color(v), ShadowOffset = s.ShadowOffset == Vector2.Zero ? new Vector2(0, 2) : s.ShadowOffset }; break;
            case "shadowOffset": s = s with { ShadowOffset = Vector(v) }; break;
            default: return false;
        }

        text.Style = s;
        return true;
    }

    private static bool Loader(LoaderNode loader, string name, string v)
    {
        switch (name)
        {
            case "url":
                // An empty url is valid and clears the loader with null; any other text must parse
                // as an item address. The parsed parts are dropped because the loader takes the
                // whole string.
                if (v.Length > 0 && !ItemUrl.TryParse(v, out _, out _))
                    throw new DesignFormatException($"'{v}' is not an item address 'ui://Package/Item'");
                loader.Url = v.Length == 0 ? null : v;
                break;
            case "fit": loader.Fit = Enum<LoaderFit>(v); break;
            case "align": loader.Align = Enum<TextAlign>(v); break;
            case "valign": loader.VerticalAlign = Enum<TextVerticalAlign>(v); break;
            case "color": loader.Color = Color(v); break;
            default: return false;
        }

        return true;
    }

    private bool Graph(Graph graph, string name, string v)
    {
        switch (name)
        {
            case "color": graph.Color = Color(v); break;
            case "radius": graph.CornerRadius = Float(v); break;
            case "effect": graph.SetEffect(makeEffect(v)); break;
            default: return false;
        }

        return true;
    }

    private bool Movie(MovieClip movie, string name, string v)
    {
        switch (name)
        {
            case "item":
                // The frame count is taken from the package, so frames is needed only to override
                // it.
                movie.SetFrames(package.Name, v, MovieClip.CountFrames(package.Name, v));
                break;
            // Needs the base item that item sets, so the order in the design counts: item and then
            // frames="6" plays 6 frames, while frames first is reported and ignored.
            case "frames": if (movie.BaseItem is { } b) movie.SetFrames(package.Name, b, Int(v)); else throw new DesignFormatException("give 'item' before 'frames'"); break;
            case "fps": movie.FrameRate = Float(v); break;
            case "loop": movie.Loop = Bool(v); break;
            case "playing": movie.Playing = Bool(v); break;
            case "frame": movie.Frame = Int(v); break;
            case "color": movie.Color = Color(v); break;
            default: return false;
        }

        return true;
    }

    private bool Particle(ParticleNode particle, string name, string v)
    {
        switch (name)
        {
            // When no effect is made nothing is loaded, yet the name still counts as known and is
            // not reported.
            case "effect": if (makeEffect(v) is { } effect) particle.Load(v, effect); break;
            default: return false;
        }

        return true;
    }


    /// <summary>
    /// Takes the attributes shared by all containers first, then those of the concrete type. A
    /// plain container ends at false, so a name such as title is reported on it.
    /// </summary>
    private bool ContainerKind(Container container, string name, string v)
    {
        switch (name)
        {
            case "opaque": container.Opaque = Bool(v); return true;
            case "clip": container.ClipChildren = Bool(v); return true;
            case "scroll": container.EnableScrolling(Enum<ScrollDirection>(v)); return true;
        }

        return container switch
        {
            Button b => ButtonKind(b, name, v),
            ProgressBar p => ProgressKind(p, name, v),
            ListView l => ListKind(l, name, v),
            _ => false,
        };
    }

    private static bool ButtonKind(Button b, string name, string v)
    {
        switch (name)
        {
            case "title": b.Title = v; break;
            // An empty value means no icon and is stored as null, as for selectedIcon.
            case "icon": b.Icon = v.Length == 0 ? null : v; break;
            case "selectedIcon": b.SelectedIcon = v.Length == 0 ? null : v; break;
            case "selected": b.Selected = Bool(v); break;
            case "mode": b.Mode = Enum<ButtonMode>(v); break;
            case "enabled": b.Enabled = Bool(v); break;
            case "downScale": b.DownScale = Float(v); break;
            default: return false;
        }

        return true;
    }

    private static bool ProgressKind(ProgressBar p, string name, string v)
    {
        switch (name)
        {
            // Min, max and value are set one at a time in document order and are not compared with
            // each other here.
            case "min": p.Min = Float(v); break;
            case "max": p.Max = Float(v); break;
            case "value": p.Value = Float(v); break;
            case "titleType": p.TitleKind = Enum<ProgressTitle>(v); break;
            default: return false;
        }

        return true;
    }

    private bool ListKind(ListView l, string name, string v)
    {
        switch (name)
        {
            case "item":
                // A full address is kept as it is; a bare name is turned into an address in the
                // package being built.
                l.ItemUrl = ItemUrl.TryParse(v, out _, out _) ? v : ItemUrl.Of(package.Name, v);
                break;
            case "layout": l.Layout = Enum<ListLayout>(v); break;
            // At least one column: 0 or a negative number becomes 1.
            case "columns": l.Columns = Math.Max(1, Int(v)); break;
            case "lineGap": l.LineGap = Float(v); break;
            case "columnGap": l.ColumnGap = Float(v); break;
            case "virtual": l.IsVirtual = Bool(v); break;
            case "selection": l.Selection = Enum<ListSelection>(v); break;
            // Only checks the number, so that a bad one is reported; ReadAttributes sets the count
            // after the loop, once the item resource is known.
            case "count": Int(v); break;
            default: return false;
        }

        return true;
    }

    private static int Layer(string v)
    {
        var layer = Int(v);
        // Only 0 and the three named layers pass; any other number is reported and the node keeps
        // its layer.
        return layer is 0 or RenderLayers.UI or RenderLayers.UITop or RenderLayers.CoinTop
            ? layer
            : throw new DesignFormatException($"'{v}' is not a render layer (5 UI, 9 UI-top, 8 coin-top)");
    }
}
