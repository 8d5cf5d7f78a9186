/*
 * Turns the controller, gear and transition elements of a design into objects attached to the
 * display tree. ReadContent calls ReadController before it builds the children and ReadTransition
 * after them, so gears can look up controllers and transition items can look up target children.
 * BuildChild calls ReadGear once a node is attached to its parent and has its attributes. Values
 * are parsed by DesignValues, whose DesignFormatException is caught here and turned into a Report,
 * so bad input costs an attribute, value or element and the build continues.
 */
using System.Numerics;
using System.Xml.Linq;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Transitions;
using PuzzleBox.Toolkit.Tweening;
using static PuzzleBox.Toolkit.Packages.DesignValues;

namespace PuzzleBox.Toolkit.Packages;

internal sealed partial class DesignBuilder
{
    /// <summary>
    /// Runs before the container's children exist, because their gears search for this controller
    /// by name. A missing name or page list adds no controller at all, while an unknown selected
    /// page is reported and the controller stays.
    /// </summary>
    private void ReadController(XElement element, Container owner)
    {
        var name = (string?)element.Attribute("name");
        var pages = (string?)element.Attribute("pages");
        if (string.IsNullOrWhiteSpace(name) || string.IsNullOrWhiteSpace(pages))
        {
            Report(element, "<controller> needs a name and pages=\"a,b,...\" (skipped)");
            return;
        }

        // List trims entries and drops blank ones, so "a, b,," gives the two pages a and b, and
        // page indexes count only what is left.
        var controller = new Controller(name, List(pages));
        owner.AddController(controller);
        if ((string?)element.Attribute("selected") is { } selected)
        {
            var index = PageIndex(controller, selected);
            if (index < 0)
                Report(element, $"controller '{name}' has no page '{selected}'");
            else
                controller.Select(index, animate: false);
        }
    }

    /// <summary>
    /// Links one property of the node to the pages of a controller found at or above the parent.
    /// The kind decides how the rest is read: Visible takes a page list from the element itself,
    /// the other kinds take one value child per page.
    /// </summary>
    private void ReadGear(XElement element, Node node, Container parent)
    {
        var controllerName = (string?)element.Attribute("controller");
        var controller = controllerName is null ? null : FindController(parent, controllerName);
        if (controller is null)
        {
            Report(element, controllerName is null ? "<gear> needs a controller" : $"no controller '{controllerName}' for this gear (skipped)");
            return;
        }

        GearKind kind;
        try
        {
            // Without a valid kind no value could be interpreted, so this failure drops the whole
            // gear, whereas later ones drop only settings or single values.
            kind = Enum<GearKind>((string?)element.Attribute("kind") ?? string.Empty);
        }
        catch (DesignFormatException e)
        {
            Report(element, $"gear kind: {e.Message} (skipped)");
            return;
        }

        // Nothing here stores the gear; it receives its node and controller only through this
        // constructor.
        var gear = new Gear(node, controller, kind);
        try
        {
            // The tween is read before the ease inside one try, so a bad tween leaves the ease
            // unread too; the gear is still used with what was set.
            if ((string?)element.Attribute("tween") is { } tween)
                gear.TweenDuration = Float(tween);
            if ((string?)element.Attribute("ease") is { } ease)
                gear.Ease = Enum<Ease>(ease);
        }
        catch (DesignFormatException e)
        {
            Report(element, $"gear: {e.Message} (ignored)");
        }

        if (kind == GearKind.Visible)
        {
            // For this kind being listed is the information, so each page gets a default
            // GearValue.
            foreach (var page in List((string?)element.Attribute("pages") ?? string.Empty))
                AddGearPage(element, gear, page, default);
            return;
        }

        foreach (var value in element.Elements("value"))
        {
            var page = (string?)value.Attribute("page") ?? string.Empty;
            var text = (string?)value.Attribute("value") ?? string.Empty;
            try
            {
                // The text is parsed by kind into one slot of GearValue: text and icon keep the
                // raw string, a colour fills the second slot, and alpha and rotation sit in X with
                // Y at 0. The remaining kinds are pairs, and only scale accepts one number, so
                // "0.5" becomes (0.5, 0.5). The try is inside the loop, so a bad value leaves the
                // other pages intact.
                AddGearPage(value, gear, page, kind switch
                {
                    GearKind.Text or GearKind.Icon => new GearValue(default, default, text),
                    GearKind.Color => new GearValue(default, Color(text), null),
                    GearKind.Alpha or GearKind.Rotation => new GearValue(new Vector2(Float(text), 0f), default, null),
                    _ => new GearValue(Vector(text, allowSingle: kind == GearKind.Scale), default, null),
                });
            }
            catch (DesignFormatException e)
            {
                Report(value, $"gear value: {e.Message} (ignored)");
            }
        }
    }

    private void AddGearPage(XElement at, Gear gear, string page, GearValue value)
    {
        var index = PageIndex(gear.Controller, page);
        if (index < 0)
            Report(at, $"controller '{gear.Controller.Name}' has no page '{page}'");
        else
            gear.SetValue(index, value);
    }

    /// <summary>
    /// Walks outward from the given container, so the nearest controller of that name hides one
    /// further out. A used component is built before it is attached, so its gears do not reach the
    /// controllers of the design using it.
    /// </summary>
    private static Controller? FindController(Container from, string name)
    {
        for (Container? c = from; c is not null; c = c.Parent)
        {
            if (c.GetControllerOrNull(name) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// Tries the text as a page name first and as a zero-based index second, so a page that is
    /// named with a digit wins over the position. With pages a,b,c, "2" gives c, while "3" is out
    /// of range and keeps the negative result that callers report.
    /// </summary>
    private static int PageIndex(Controller controller, string page)
    {
        var i = controller.IndexOf(page);
        if (i < 0 && int.TryParse(page, out var n) && n >= 0 && n < controller.PageCount)
            i = n;
        return i;
    }

    /// <summary>
    /// Needs the owner's children in place, since ReadItem looks up targets among them. Bad
    /// settings or items are reported and left out, and the transition is still added.
    /// </summary>
    private void ReadTransition(XElement element, Container owner)
    {
        var name = (string?)element.Attribute("name");
        if (string.IsNullOrWhiteSpace(name))
        {
            Report(element, "<transition> needs a name (skipped)");
            return;
        }

        var transition = new Transition(owner, name);
        try
        {
            // These three share one try, so the first bad value also leaves the ones after it
            // unread.
            if ((string?)element.Attribute("autoPlay") is { } auto)
                transition.AutoPlay = Bool(auto);
            if ((string?)element.Attribute("times") is { } times)
                transition.AutoPlayTimes = Int(times);
            if ((string?)element.Attribute("delay") is { } delay)
                transition.AutoPlayDelay = Float(delay);
        }
        catch (DesignFormatException e)
        {
            Report(element, $"transition '{name}': {e.Message} (ignored)");
        }

        foreach (var item in element.Elements())
        {
            if (ReadItem(item, owner) is { } read)
                transition.AddItem(read);
        }

        owner.AddTransition(transition);
    }

    /// <summary>
    /// Returns null, after reporting, when the item cannot be used; the element name fixes the
    /// kind, which then decides the attributes ItemAttribute accepts.
    /// </summary>
    private TransitionItem? ReadItem(XElement element, Container owner)
    {
        TransitionItemKind kind;
        switch (element.Name.LocalName)
        {
            case "move": kind = TransitionItemKind.Position; break;
            case "size": kind = TransitionItemKind.Size; break;
            case "scale": kind = TransitionItemKind.Scale; break;
            case "pivot": kind = TransitionItemKind.Pivot; break;
            case "fade": kind = TransitionItemKind.Alpha; break;
            case "rotate": kind = TransitionItemKind.Rotation; break;
            case "color": kind = TransitionItemKind.Color; break;
            case "visible": kind = TransitionItemKind.Visible; break;
            case "shake": kind = TransitionItemKind.Shake; break;
            case "sound": kind = TransitionItemKind.Sound; break;
            case "page": kind = TransitionItemKind.Page; break;
            case "play": kind = TransitionItemKind.Nested; break;
            default:
                Report(element, $"unknown transition item <{element.Name.LocalName}> (skipped)");
                return null;
        }

        var item = new TransitionItem(kind);
        // Each attribute has its own try, so one bad value does not lose the others. False means
        // the attribute does not belong to this kind, an exception means its value is malformed.
        foreach (var a in element.Attributes())
        {
            try
            {
                if (!ItemAttribute(item, a.Name.LocalName, a.Value))
                    Report(a, $"<{element.Name.LocalName}> has no attribute '{a.Name.LocalName}' (ignored)");
            }
            catch (DesignFormatException e)
            {
                Report(a, $"{a.Name.LocalName}: {e.Message} (ignored)");
            }
        }

        // An item without a target passes; a named one must already be found from the owner.
        if (item.TargetName is { } target && owner.FindChild(target) is null)
        {
            Report(element, $"no child '{target}' for this item (skipped)");
            return null;
        }

        // Checked after the loop because attributes may come in any order; name, controller and
        // transition all land in Text.
        if (kind is TransitionItemKind.Sound or TransitionItemKind.Page or TransitionItemKind.Nested && item.Text is null)
        {
            Report(element, kind switch
            {
                TransitionItemKind.Sound => "<sound> needs a name",
                TransitionItemKind.Page => "<page> needs a controller and a page",
                _ => "<play> needs a transition",
            });
            return null;
        }

        return item;
    }

    /// <summary>
    /// The guards depend on item.Kind, set at construction, so "from" on a shake item matches no
    /// case and returns false.
    /// </summary>
    private static bool ItemAttribute(TransitionItem item, string name, string v)
    {
        var vector = item.Kind is TransitionItemKind.Position or TransitionItemKind.Size or TransitionItemKind.Scale or TransitionItemKind.Pivot;
        switch (name)
        {
            // Negative times are raised to zero, so "-0.5" starts at 0.
            case "time": item.Time = MathF.Max(0f, Float(v)); break;
            case "duration": item.Duration = MathF.Max(0f, Float(v)); break;
            case "ease": item.Ease = Enum<Ease>(v); break;
            case "target": item.TargetName = v; break;
            // A "*" component is stored as NaN, so "*,10" gives (NaN, 10) and code using From or
            // To must expect NaN.
            case "from" when vector: item.From = Vector(v, allowSingle: item.Kind == TransitionItemKind.Scale, allowKeep: true); break;
            case "to" when vector: item.To = Vector(v, allowSingle: item.Kind == TransitionItemKind.Scale, allowKeep: true); break;
            case "from" when item.Kind is TransitionItemKind.Alpha or TransitionItemKind.Rotation: item.From = new Vector2(Float(v), 0f); break;
            case "to" when item.Kind is TransitionItemKind.Alpha or TransitionItemKind.Rotation: item.To = new Vector2(Float(v), 0f); break;
            case "from" when item.Kind == TransitionItemKind.Color: item.FromColor = Color(v); break;
            case "to" when item.Kind == TransitionItemKind.Color: item.ToColor = Color(v); break;
            case "value" when item.Kind == TransitionItemKind.Visible: item.Visible = Bool(v); break;
            case "name" when item.Kind == TransitionItemKind.Sound: item.Text = v; break;
            case "volume" when item.Kind == TransitionItemKind.Sound: item.Amount = Float(v); break;
            case "strength" when item.Kind == TransitionItemKind.Shake: item.Amount = Float(v); break;
            case "controller" when item.Kind == TransitionItemKind.Page: item.Text = v; break;
            case "page" when item.Kind == TransitionItemKind.Page: item.Page = v; break;
            case "transition" when item.Kind == TransitionItemKind.Nested: item.Text = v; break;
            case "times" when item.Kind == TransitionItemKind.Nested: item.Times = Int(v); break;
            default: return false;
        }

        return true;
    }
}
