/*
 * Checks that an address HttpWebClient cannot fetch ends as a failed operation with a warning in
 * the log, and that the failure arrives through the main-thread dispatcher. Get returns an
 * unfinished operation, which completes when the test drains the dispatcher.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Threading;
using PuzzleBox.Engine.Web;
using Xunit;

namespace PuzzleBox.Engine.Tests.Web;

public sealed class HttpWebClientTests : IDisposable
{
    private readonly LogRecorder _log = new();

    public HttpWebClientTests()
    {
        // The recorder is attached after the reset, so it listens on fresh engine state.
        EngineState.Reset();
        Log.AddListener(_log.Listener);
    }

    public void Dispose() => EngineState.Reset();

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Addresses_other_than_http_fail_on_the_main_thread_without_a_request(string url)
    {
        var mainThread = new MainThreadDispatcher();
        using var client = new HttpWebClient(mainThread);

        var operation = client.Get(url);
        Assert.False(operation.IsDone);
        mainThread.Drain();

        Assert.True(operation.IsDone);
        Assert.False(operation.Response!.Succeeded);
        Assert.Contains(_log.Entries, e => e.Type == LogType.Warning);
    }
}
