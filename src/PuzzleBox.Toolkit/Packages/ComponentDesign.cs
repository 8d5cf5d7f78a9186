using System.Xml.Linq;

namespace PuzzleBox.Toolkit.Packages;

/// <summary>One component of a package: its design file, already parsed and checked.</summary>
public sealed class ComponentDesign(string name, string file, XElement root)
{
    public string Name { get; } = name;

    public string File { get; } = file;

    internal XElement Root { get; } = root;
}
