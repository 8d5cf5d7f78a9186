using PuzzleBox.Engine.Threading;
using PuzzleBox.Engine.Web;

namespace PuzzleBox.Engine.Headless;

/// <summary>
/// A web client the test answers. Requests wait until the test calls <see cref="Respond"/> (or
/// <see cref="Fail"/>); the answer is delivered on the main thread in the next frame, like a real one.
/// </summary>
public sealed class FakeWebClient(MainThreadDispatcher mainThread) : IWebClient
{
    private readonly List<WebOperation> _requests = [];

    /// <summary>Every request made, answered or not, in order.</summary>
    public IReadOnlyList<WebOperation> Requests => _requests;

    /// <summary>Requests made and not yet answered.</summary>
    public IEnumerable<WebOperation> Pending => _requests.Where(r => !r.IsDone);

    public WebOperation Get(string url)
    {
        var operation = new WebOperation(url);
        _requests.Add(operation);
        return operation;
    }

    /// <summary>Answers a request with a body; delivered in the next frame.</summary>
    public void Respond(WebOperation request, string body, int statusCode = 200)
    {
        var error = statusCode is >= 200 and < 300 ? null : $"HTTP {statusCode}";
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        mainThread.Post(() => request.Complete(new WebResponse(request.Url, statusCode, body, bytes, error)));
    }

    /// <summary>Fails a request as a network error would; delivered in the next frame.</summary>
    public void Fail(WebOperation request, string error = "network unreachable") =>
        mainThread.Post(() => request.Complete(new WebResponse(request.Url, 0, null, null, error)));
}
