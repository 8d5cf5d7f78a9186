using System.Globalization;
using System.Collections;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;

namespace PuzzleBox.Game.config;

/// <summary>
/// Downloads over the web as routines across frames: a text handed to a callback, or a file written into
/// the player's data folder. Callbacks run on the main thread in a later frame.
/// </summary>
public sealed class DownloadJson : Component
{
    /// <summary>A reply larger than this is refused, text or file.</summary>
    public const int MaxResponseBytes = 8 * 1024 * 1024;

    /// <summary>The component, once created.</summary>
    public static DownloadJson? inst { get; private set; }

    /// <summary>The folder downloads to a file go to: the run's data folder (--data-dir) unless set; null refuses them.</summary>
    public string? DataPath { get; set; }

    protected override void OnCreate()
    {
        inst = this;
        DataPath ??= Platform.DataFolder;
    }

    /// <summary>
    /// With an empty <paramref name="name"/>, fetches <paramref name="url"/> and calls <paramref name="fun"/>
    /// with the body (the empty text when it failed). With a <paramref name="name"/>, writes the body to that
    /// file in <see cref="DataPath"/> and calls <paramref name="fun"/> with "11" (the empty text when it failed).
    /// </summary>
    public void DownJson(string url, Action<string> fun, string name = "") => Platform.Routines.Start(Fetch(url, fun, name));

    /// <summary>Forgets the component; part of the reset at boot.</summary>
    public static void ResetStatic() => inst = null;

    private IEnumerator Fetch(string url, Action<string> fun, string name)
    {
        var toFile = !string.IsNullOrEmpty(name);
        var path = toFile ? DownloadTarget.FileInFolder(DataPath, name) : null;
        if ((toFile && path is null) || !DownloadTarget.TryAbsoluteUrl(url, out var absolute))
        {
            yield return null;
            fun(string.Empty);
            yield break;
        }

        var request = Platform.Web.Get(absolute);
        yield return request;
        var response = request.Response!;

        // An error page is not what was asked for: nothing is written and the caller hears of the failure.
        if (!response.Succeeded || response.Bytes is null)
        {
            fun(string.Empty);
            yield break;
        }

        if (response.Bytes.Length > MaxResponseBytes)
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"DownloadJson: refused the reply of {absolute}: {response.Bytes.Length:N0} bytes, more than the {MaxResponseBytes:N0} allowed"));
            fun(string.Empty);
            yield break;
        }

        if (path is null)
            fun(response.Text ?? string.Empty);
        else
            fun(DownloadTarget.Write(path, response.Bytes) ? "11" : string.Empty);
    }
}
