namespace PuzzleBox.Toolkit.Packages;

/// <summary>Where a package's design files come from.</summary>
public interface IPackageSource
{
    /// <summary>The design files, as names that <see cref="Read"/> takes and error messages show.</summary>
    IReadOnlyList<string> ListDesigns();

    /// <summary>The text of a design file, or null when it cannot be read.</summary>
    string? Read(string file);
}
