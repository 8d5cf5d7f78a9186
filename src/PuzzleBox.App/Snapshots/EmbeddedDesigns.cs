/*
 * Lists and reads a package's XML designs from the assembly's manifest resources; a name from
 * ListDesigns can go straight into Read.
 */
using System.Reflection;
using PuzzleBox.Toolkit.Packages;

namespace PuzzleBox.App.Snapshots;

/// <summary>The design files of a package built into this assembly as resources named "Package/Component.xml".</summary>
public sealed class EmbeddedDesigns(string package) : IPackageSource
{
    private static readonly Assembly Here = typeof(EmbeddedDesigns).Assembly;

    /// <summary>
    /// The slash after the package name keeps package "Dice" from also matching "Dice2/A.xml", and
    /// ordinal order does not vary with culture.
    /// </summary>
    public IReadOnlyList<string> ListDesigns() =>
    [
        .. Here.GetManifestResourceNames()
            .Where(n => n.StartsWith(package + "/", StringComparison.Ordinal) && n.EndsWith(".xml", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    public string? Read(string file)
    {
        using var stream = Here.GetManifestResourceStream(file);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
