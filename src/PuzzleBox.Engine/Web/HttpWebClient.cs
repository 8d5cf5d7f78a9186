using System.Text;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Threading;

namespace PuzzleBox.Engine.Web;

/// <summary>
/// Web requests on <see cref="HttpClient"/>. The request runs off the main thread; its completion is
/// posted to the main thread and delivered by the frame loop, so a routine waiting on it resumes in a
/// later frame. Only http and https addresses are requested.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    public const int MaxResponseBytes = 64 * 1024 * 1024;

    private readonly Task<HttpClient> _http;
    private readonly MainThreadDispatcher _mainThread;

    public HttpWebClient(MainThreadDispatcher mainThread, TimeSpan? timeout = null)
    {
        _mainThread = mainThread;
        var limit = timeout ?? TimeSpan.FromSeconds(30);
        // Building the client loads the HTTP stack (several ms at start-up), so it is built on a worker; requests
        // run off the main thread anyway and wait for it there. A reply is held in memory whole; one larger than
        // the limit fails as a request error instead.
        _http = Task.Run(() => new HttpClient { Timeout = limit, MaxResponseContentBufferSize = MaxResponseBytes });
    }

    public WebOperation Get(string url)
    {
        var operation = new WebOperation(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Web request refused: \"{url}\" is not an http or https address.");
            _mainThread.Post(() => operation.Complete(new WebResponse(url, 0, null, null, "not an http or https address")));
            return operation;
        }

        _ = RunAsync(operation, uri);
        return operation;
    }

    public void Dispose() =>
        _http.ContinueWith(static built => built.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    private async Task RunAsync(WebOperation operation, Uri uri)
    {
        WebResponse response;
        try
        {
            var http = await _http.ConfigureAwait(false);
            using var reply = await http.GetAsync(uri).ConfigureAwait(false);
            var bytes = await reply.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            var text = Decode(bytes, reply.Content.Headers.ContentType?.CharSet);
            var status = (int)reply.StatusCode;
            var error = reply.IsSuccessStatusCode ? null : $"HTTP {status} {reply.ReasonPhrase}";
            response = new WebResponse(operation.Url, status, text, bytes, error);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            response = new WebResponse(operation.Url, 0, null, null, e.Message);
        }

        _mainThread.Post(() => operation.Complete(response));
    }

    private static string Decode(byte[] bytes, string? charset)
    {
        if (charset is not null)
        {
            try
            {
                return Encoding.GetEncoding(charset.Trim('"')).GetString(bytes);
            }
            catch (ArgumentException)
            {
                // An unknown charset: fall back to UTF-8 below.
            }
        }

        return Encoding.UTF8.GetString(bytes);
    }
}
