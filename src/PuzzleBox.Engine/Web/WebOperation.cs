namespace PuzzleBox.Engine.Web;

/// <summary>A request in flight. Yield it from a routine to wait for it.</summary>
public sealed class WebOperation(string url)
{
    public string Url { get; } = url;

    public bool IsDone => Response is not null;

    public WebResponse? Response { get; private set; }

    /// <summary>Called on the main thread by the engine once the response is in.</summary>
    public void Complete(WebResponse response) => Response = response;
}
