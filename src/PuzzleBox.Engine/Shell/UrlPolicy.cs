namespace PuzzleBox.Engine.Shell;

/// <summary>
/// Which addresses may be handed to the OS: absolute http, https and mailto addresses made only of the
/// characters an address may hold unescaped (no spaces, quotes, backticks, pipes, angle brackets,
/// backslashes, control or non-ASCII characters; callers percent-encode texts such as a mail body). A mailto
/// address may not ask the mail program to attach a file.
/// </summary>
public static class UrlPolicy
{
    /// <summary>True when <paramref name="url"/> may be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool IsAllowed(string? url, out string reason)
    {
        if (string.IsNullOrEmpty(url))
        {
            reason = "the address is empty";
            return false;
        }

        foreach (var c in url)
        {
            if (!IsAddressCharacter(c))
            {
                reason = $"the address holds the character U+{(int)c:X4}, which must be percent-encoded";
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "the address is not well formed";
            return false;
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto)
        {
            reason = $"the scheme \"{uri.Scheme}\" is not http, https or mailto";
            return false;
        }

        if (uri.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(uri.Host))
        {
            reason = "the address has no host";
            return false;
        }

        if (uri.Scheme == Uri.UriSchemeMailto && AttachField(uri.Query) is { } field)
        {
            reason = $"the mail address asks to attach a file (\"{field}\")";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    // Mail programs read "attach" and "attachment" as a file to send along; the field name may arrive percent-encoded.
    private static string? AttachField(string query)
    {
        foreach (var field in query.TrimStart('?').Split('&'))
        {
            var eq = field.IndexOf('=', StringComparison.Ordinal);
            var name = Uri.UnescapeDataString(eq < 0 ? field : field[..eq]).Trim();
            if (name.Equals("attach", StringComparison.OrdinalIgnoreCase) || name.Equals("attachment", StringComparison.OrdinalIgnoreCase))
                return name;
        }

        return null;
    }

    // Unreserved, reserved and '%' of the generic URI syntax; everything else must arrive escaped.
    private static bool IsAddressCharacter(char c) =>
        c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9')
            or '-' or '.' or '_' or '~' or ':' or '/' or '?' or '#' or '[' or ']' or '@'
            or '!' or '$' or '&' or '\'' or '(' or ')' or '*' or '+' or ',' or ';' or '=' or '%';

    /// <summary>The address with control and non-ASCII characters escaped, safe to write to one log line.</summary>
    public static string ForLog(string? url)
    {
        if (url is null)
            return "(null)";
        var builder = new System.Text.StringBuilder(url.Length);
        foreach (var c in url)
        {
            if (c is < ' ' or > '~')
                builder.Append(System.Globalization.CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else
                builder.Append(c);
        }

        return builder.ToString();
    }
}
