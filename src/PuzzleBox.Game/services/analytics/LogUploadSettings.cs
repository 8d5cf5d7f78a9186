using System.Reflection;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>
/// Where error reports go: "logEndpoint" (scheme and host, http or https; empty: no upload) and the build
/// label "buildLabel", sent with the app version as "apkName".
/// </summary>
public readonly record struct LogUploadSettings(Uri? Endpoint, string ApkName)
{
    public const string Path = "/php/public/";

    public static LogUploadSettings FromConfig()
    {
        var version = typeof(LogUploadSettings).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        var apkName = " " + AppConfig.GetString("buildLabel", "desktop") + "/" + (plus > 0 ? version[..plus] : version);
        var text = AppConfig.GetString("logEndpoint", string.Empty).Trim();
        if (text.Length == 0)
            return new LogUploadSettings(null, apkName);
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0)
            return new LogUploadSettings(new Uri(uri.GetLeftPart(UriPartial.Authority)), apkName);
        Log.Warning($"Log upload: \"logEndpoint\" is \"{text}\", not an http or https address; no report is sent.");
        return new LogUploadSettings(null, apkName);
    }

    /// <summary>The request for one report: the endpoint, the path, "log" and "apkName", each value percent-encoded.</summary>
    public string UrlFor(string report) =>
        Endpoint!.GetLeftPart(UriPartial.Authority) + Path + "?log=" + Uri.EscapeDataString(report) + "&apkName=" + Uri.EscapeDataString(ApkName);
}
