using System.Xml;
using System.Xml.Linq;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Packages;

/// <summary>
/// A loaded package: one component per design file, checked when loaded. A file that is not well-formed
/// XML, or whose root is not a component, is reported and left out; faults inside a design are reported
/// and the rest of it is kept.
/// </summary>
public sealed class UIPackage
{
    private readonly Dictionary<string, ComponentDesign> _designs = new(StringComparer.Ordinal);

    internal UIPackage(string name, IPackageSource source)
    {
        Name = name;
        Source = source;
    }

    public string Name { get; }

    public IPackageSource Source { get; }

    public IReadOnlyCollection<string> ComponentNames => _designs.Keys;

    /// <summary>Design files that had faults at the last load.</summary>
    public int FaultyFiles { get; private set; }

    public ComponentDesign? GetDesign(string component) => _designs.GetValueOrDefault(component);

    /// <summary>A new instance of the component, or null (logged) when the package has no such component.</summary>
    public Container? Create(string component)
    {
        if (GetDesign(component) is not { } design)
        {
            Log.Error($"UI: package '{Name}' has no component '{component}'.");
            return null;
        }

        return new DesignBuilder(this, design, DesignEffects.FromLibrary, depth: 0).Build();
    }

    /// <summary>Reads (again) every design file of the source.</summary>
    internal void Load()
    {
        _designs.Clear();
        FaultyFiles = 0;
        var faulty = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Source.ListDesigns())
        {
            var root = Parse(file);
            if (root is null)
            {
                faulty.Add(file);
                continue;
            }

            var name = Path.GetFileNameWithoutExtension(file);
            _designs[name] = new ComponentDesign(name, file, root);
        }

        // Checked after every file is in, so components may use each other in any order.
        foreach (var design in _designs.Values)
        {
            if (DesignCheck.Run(this, design) > 0)
                faulty.Add(design.File);
        }

        FaultyFiles = faulty.Count;
    }

    private XElement? Parse(string file)
    {
        var text = Source.Read(file);
        if (text is null)
        {
            Log.Error($"UI design {file}:0: cannot be read (file skipped)");
            return null;
        }

        try
        {
            var root = XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
            if (DesignBuilder.IsComponentKind(root.Name.LocalName))
                return root;
            Log.Error($"UI design {file}:{((IXmlLineInfo)root).LineNumber}: the root must be <component>, <button>, <progress> or <list>, not <{root.Name.LocalName}> (file skipped)");
        }
        catch (XmlException e)
        {
            Log.Error($"UI design {file}:{e.LineNumber}: {e.Message} (file skipped)");
        }

        return null;
    }
}
