/*
 * Checks which log entries become web requests to the configured endpoint, and what those requests
 * contain. The constructor boots a game with an endpoint and a build label; the tests then write
 * to the static Log and read the requests from the host's recorded web traffic. Reports decodes
 * the "log" query value of each request. Nothing really goes out: a request stays open until a
 * test fails it.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.services.analytics;

/// <summary>Errors and exceptions of the log sent to the configured endpoint, once per distinct message.</summary>
public sealed class LogCollectTests : IDisposable
{
    private const string Endpoint = "https://logs.example.test";

    private readonly GameHost _host;

    public LogCollectTests()
    {
        // The endpoint has to be in place before the game starts, so it is set in the callback and
        // not after boot.
        _host = GameHost.BootGame(beforeStart: _ =>
        {
            AppConfig.Set("logEndpoint", Endpoint);
            AppConfig.Set("buildLabel", "test build");
        });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The "log" values of the requests made, in order.</summary>
    private List<string> Reports() =>
        [.. _host.Web.Requests.Select(r => System.Web.HttpUtility.ParseQueryString(new Uri(r.Url).Query)["log"]!)];

    [Fact]
    public void The_same_error_twice_is_sent_once_and_again_after_another_message()
    {
        Log.Error("boom");
        Log.Error("boom");
        Log.Info("between");
        Log.Error("boom");

        // Three errors give two reports. A repeat is dropped only when it equals the entry just
        // before it; the Info line is not sent itself, yet it breaks the run, so the third "boom"
        // goes out again.
        Assert.Equal(["Error: boom\nstack trace: ", "Error: boom\nstack trace: "], Reports());
    }

    [Fact]
    public void Warnings_and_plain_lines_are_never_sent()
    {
        Log.Warning("careful");
        Log.Info("hello");

        Assert.Empty(_host.Web.Requests);
    }

    [Fact]
    public void An_exception_carries_the_device_block_and_its_stack_trace_and_the_request_has_the_path_and_keys()
    {
        Log.Write(LogType.Exception, "NullReferenceException: gone", "at Somewhere()");

        var url = new Uri(_host.Web.Requests.Single().Url);
        Assert.Equal("logs.example.test", url.Host);
        Assert.Equal(LogUploadSettings.Path, url.AbsolutePath);
        var query = System.Web.HttpUtility.ParseQueryString(url.Query);
        Assert.StartsWith(" test build/", query["apkName"]);
        // An exception is preceded by the device block, whereas an Error report begins directly
        // with "Error:".
        Assert.Equal(
            "device: deviceName: headless\ndeviceModel: Headless\noperatingSystem:" + _host.Platform.Device.OperatingSystem
            + "\ngraphicsDeviceName: none\n\nException: NullReferenceException: gone\nstack trace: at Somewhere()",
            query["log"]);
        Assert.DoesNotContain(" ", url.Query, StringComparison.Ordinal);
    }

    [Fact]
    public void With_stack_traces_off_the_stack_trace_line_is_there_and_empty()
    {
        // Set after boot, so the switch is read when a report is made. The trace passed below is
        // left out, but its heading stays, which keeps the report's layout the same.
        LogCollect.mIsShowStackTrace = false;
        Log.Write(LogType.Error, "bad", "at Frame()");

        Assert.Equal(["Error: bad\nstack trace: "], Reports());
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://logs.example.test")]
    [InlineData("file:///etc/passwd")]
    [InlineData("logs.example.test")]
    public void Without_an_http_endpoint_nothing_is_sent(string endpoint)
    {
        using var host = GameHost.BootGame(beforeStart: _ => AppConfig.Set("logEndpoint", endpoint));

        Log.Error("boom");

        Assert.Empty(host.Web.Requests);
        // An empty endpoint means reporting is switched off and passes silently. A non-empty one
        // that is not http or https, including one with no scheme, earns a warning.
        Assert.Equal(endpoint.Length > 0, host.Log.Contains(LogType.Warning, "not an http or https address"));
    }

    [Fact]
    public void An_endpoint_that_does_not_answer_holds_a_few_requests_and_drops_the_rest_without_stalling()
    {
        // The number makes each message distinct; otherwise the repeat check would drop them
        // before the limit on open requests came into play.
        for (var i = 0; i < 20; i++)
            Log.Error("failure " + i);
        _host.StepFrames(30);

        Assert.Equal(LogCollect.MaxInFlight, _host.Web.Requests.Count);
        foreach (var request in _host.Web.Requests)
            _host.Web.Fail(request);
        _host.StepFrames(2);

        // Of 20 errors, 16 dropped means 4 were in flight. The count is logged once the open
        // requests have ended, as a warning, which is not itself sent; the next error is therefore
        // request number 5 and shows that the slots are free again.
        Assert.True(_host.Log.Contains(LogType.Warning, "16 report(s) were dropped"));
        Log.Error("after");
        Assert.Equal(LogCollect.MaxInFlight + 1, _host.Web.Requests.Count);
    }
}
