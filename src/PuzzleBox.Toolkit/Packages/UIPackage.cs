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
    private readonly HashSet<string> _faulty = new(StringComparer.Ordinal);
    private Queue<string>? _toRead;
    private Queue<ComponentDesign>? _toCheck;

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
        BeginLoad();
        while (!LoadStep())
        {
        }
    }

    /// <summary>Starts reading the design files again, a step at a time (<see cref="LoadStep"/>).</summary>
    internal void BeginLoad()
    {
        _designs.Clear();
        FaultyFiles = 0;
        _faulty.Clear();
        _toRead = new Queue<string>(Source.ListDesigns());
        _toCheck = null;
    }

    /// <summary>Reads the design files still to read (<see cref="BeginLoad"/>); the checks are left to <see cref="LoadStep"/>.</summary>
    internal void ReadAll()
    {
        while (_toRead is { Count: > 0 })
            LoadStep();
    }

    /// <summary>Reads one design file, or checks one design once all are read; true when the package is whole.</summary>
    internal bool LoadStep()
    {
        if (_toRead is { Count: > 0 })
        {
            var file = _toRead.Dequeue();
            if (Parse(file) is { } root)
            {
                var name = Path.GetFileNameWithoutExtension(file);
                _designs[name] = new ComponentDesign(name, file, root);
            }
            else
            {
                _faulty.Add(file);
            }

            return false;
        }

        // Checked after every file is in, so components may use each other in any order.
        _toCheck ??= new Queue<ComponentDesign>(_designs.Values);
        if (_toCheck.TryDequeue(out var design))
        {
            if (DesignCheck.Run(this, design) > 0)
                _faulty.Add(design.File);
            return false;
        }

        FaultyFiles = _faulty.Count;
        _toRead = null;
        _toCheck = null;
        return true;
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
