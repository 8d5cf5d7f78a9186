using System.Xml.Linq;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Toolkit.Packages;

/// <summary>
/// Builds a component from its design, its particle effects made by <paramref name="makeEffect"/>. A bad
/// attribute or element is skipped, noted in <see cref="Faults"/>, and the rest of the design is built; the
/// package's check (<see cref="DesignCheck"/>) logs them once, when it loads, so later builds stay quiet.
/// </summary>
internal sealed partial class DesignBuilder(UIPackage package, ComponentDesign design, Func<string, IParticleEffect?> makeEffect, int depth)
{
    private const int MaxDepth = 16;

    /// <summary>What this build found wrong in its own design (not in the components it uses).</summary>
    public List<DesignFault> Faults { get; } = [];

    /// <summary>Names of the root elements a design file may have.</summary>
    public static bool IsComponentKind(string element) => element is "component" or "button" or "progress" or "list";

    public Container Build()
    {
        var root = design.Root;
        var component = CreateContainer(root.Name.LocalName);
        component.Opaque = true;
        component.Name = design.Name;
        component.PackageName = package.Name;
        component.ComponentName = design.Name;
        ReadAttributes(root, component);
        ReadContent(root, component);
        Finish(component);
        return component;
    }

    private static Container CreateContainer(string kind) => kind switch
    {
        "button" => new Button(),
        "progress" => new ProgressBar(),
        "list" => new ListView(),
        _ => new Container(),
    };

    private void ReadContent(XElement element, Container container)
    {
        foreach (var c in element.Elements("controller"))
            ReadController(c, container);
        foreach (var child in element.Elements())
        {
            switch (child.Name.LocalName)
            {
                case "controller":
                case "transition":
                    break;
                case "gear" when !ReferenceEquals(element, design.Root):
                    break;
                default:
                    BuildChild(child, container);
                    break;
            }
        }

        foreach (var t in element.Elements("transition"))
            ReadTransition(t, container);
    }

    /// <summary>Builds the element's node and attaches it to <paramref name="parent"/>; null for an element that is not a node.</summary>
    private Node? BuildChild(XElement element, Container parent)
    {
        var kind = element.Name.LocalName;
        Node? node = kind switch
        {
            "image" => new ImageNode(),
            "text" => new TextNode(),
            "loader" => new LoaderNode(),
            "graph" => new Graph(),
            "movie" => new MovieClip(),
            "particle" => new ParticleNode(),
            "use" => Instantiate(element),
            _ when IsComponentKind(kind) => CreateContainer(kind),
            _ => null,
        };
        if (node is null)
        {
            if (kind != "use")
                Report(element, $"unknown element <{kind}> (skipped)");
            return null;
        }

        // Children are attached before their attributes are read, so gears find the controllers above them.
        parent.AddChild(node);
        ReadAttributes(element, node);
        if (node is Container container && kind != "use")
        {
            ReadContent(element, container);
            Finish(container);
        }
        else
        {
            foreach (var child in element.Elements())
            {
                if (child.Name.LocalName != "gear")
                    Report(child, $"<{kind}> cannot hold <{child.Name.LocalName}> (skipped)");
            }
        }

        foreach (var gear in element.Elements("gear"))
            ReadGear(gear, node, parent);
        return node;
    }

    private Container? Instantiate(XElement element)
    {
        var src = (string?)element.Attribute("src");
        if (string.IsNullOrWhiteSpace(src))
        {
            Report(element, "<use> needs a src (a component of this package or 'ui://Package/Component')");
            return null;
        }

        if (depth >= MaxDepth)
        {
            Report(element, $"components nest deeper than {MaxDepth} ('{src}' uses itself?)");
            return null;
        }

        var (pkg, name) = ItemUrl.TryParse(src, out var p, out var n) ? (UIPackages.Get(p), n) : (package, src);
        if (pkg?.GetDesign(name) is not { } other)
        {
            Report(element, $"no component '{src}' to use");
            return null;
        }

        return new DesignBuilder(pkg, other, makeEffect, depth + 1).Build();
    }

    private static void Finish(Container container)
    {
        foreach (var c in container.Controllers)
            c.Apply(animate: false);
        switch (container)
        {
            case Button b:
                b.ReadChildren();
                break;
            case ProgressBar bar:
                bar.Refresh();
                break;
        }

        container.UpdateContentSize();
    }

    private void Report(XObject at, string message) => Faults.Add(DesignCheck.At(at, message));
}
