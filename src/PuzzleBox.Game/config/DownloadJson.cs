using System.Collections;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Game.config;

/// <summary>
/// Downloads over the web as routines across frames: a text handed to a callback, or a file written into
/// the player's data folder. Callbacks run on the main thread in a later frame.
/// </summary>
public sealed class DownloadJson : Component
{
    /// <summary>The component, once created.</summary>
    public static DownloadJson? inst { get; private set; }

    /// <summary>The folder downloads to a file go to; the player's data folder unless the app sets another.</summary>
    public string DataPath { get; set; } = DataFolder.Resolve();

    protected override void OnCreate() => inst = this;

    /// <summary>
    /// With an empty <paramref name="name"/>, fetches <paramref name="url"/> and calls <paramref name="fun"/>
    /// with the body (the empty text when it failed). With a <paramref name="name"/>, writes the body to that
    /// file in <see cref="DataPath"/> and calls <paramref name="fun"/> with "11" (the empty text when it failed).
    /// </summary>
    public void DownJson(string url, Action<string> fun, string name = "") =>
        Platform.Routines.Start(string.IsNullOrEmpty(name) ? FetchText(url, fun) : FetchFile(url, fun, name));

    /// <summary>Forgets the component; part of the reset at boot.</summary>
    public static void ResetStatic() => inst = null;

    private static IEnumerator FetchText(string url, Action<string> fun)
    {
        if (!DownloadTarget.TryAbsoluteUrl(url, out var absolute))
        {
            yield return null;
            fun(string.Empty);
            yield break;
        }

        var request = Platform.Web.Get(absolute);
        yield return request;
        var response = request.Response!;
        fun(response.Succeeded ? response.Text ?? string.Empty : string.Empty);
    }

    private IEnumerator FetchFile(string url, Action<string> fun, string name)
    {
        var path = DownloadTarget.FileInFolder(DataPath, name);
        if (path is null || !DownloadTarget.TryAbsoluteUrl(url, out var absolute))
        {
            yield return null;
            fun(string.Empty);
            yield break;
        }

        var request = Platform.Web.Get(absolute);
        yield return request;
        var response = request.Response!;

        // An error page is not the file that was asked for: nothing is written and the caller hears of the failure.
        if (!response.Succeeded || response.Bytes is null)
        {
            fun(string.Empty);
            yield break;
        }

        fun(DownloadTarget.Write(path, response.Bytes) ? "11" : string.Empty);
    }
}
