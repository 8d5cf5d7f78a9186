/*
 * Builds and splits item addresses; TryParse reports failure through its result, with both outputs
 * empty, instead of throwing.
 */
namespace PuzzleBox.Toolkit.Display;

/// <summary>Addresses of package items and components: "ui://Package/Item".</summary>
public static class ItemUrl
{
    public const string Scheme = "ui://";

    public static string Of(string package, string item) => $"{Scheme}{package}/{item}";

    /// <summary>Splits "ui://Package/Item"; false for anything else.</summary>
    public static bool TryParse(string? url, out string package, out string item)
    {
        package = string.Empty;
        item = string.Empty;
        if (url is null || !url.StartsWith(Scheme, StringComparison.Ordinal))
            return false;
        var slash = url.IndexOf('/', Scheme.Length);
        if (slash <= Scheme.Length || slash == url.Length - 1)
            return false;
        package = url[Scheme.Length..slash];
        item = url[(slash + 1)..];
        return true;
    }
}
