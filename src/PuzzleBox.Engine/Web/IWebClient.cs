namespace PuzzleBox.Engine.Web;

/// <summary>HTTP requests whose completion is delivered on the main thread in a later frame.</summary>
public interface IWebClient
{
    /// <summary>Starts a GET; the returned operation completes in a later frame.</summary>
    WebOperation Get(string url);
}
