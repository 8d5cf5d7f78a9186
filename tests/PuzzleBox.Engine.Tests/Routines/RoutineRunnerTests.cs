/*
 * Checks when routines written as iterators run relative to the frames of a headless host. Start
 * runs a routine at once up to its first yield, and each stepped frame may then resume it. The
 * tests record progress in a trace or a captured response, and count the frames between a cause
 * and its effect. Web requests are answered by hand through host.Web, so no network is used.
 */
using System.Collections;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Web;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Engine.Tests.Routines;

public sealed class RoutineRunnerTests
{
    private readonly List<string> _trace = [];

    [Fact]
    public void Yield_null_waits_one_frame_and_a_nested_routine_runs_to_its_end_first()
    {
        using var host = EngineHost.Boot();

        Platform.Routines.Start(Outer());
        Assert.Equal(["outer 0"], _trace);

        // In this one frame Outer resumes, yields Inner, and Inner already runs to its own first
        // yield.
        host.StepFrames(1);
        Assert.Equal(["outer 0", "inner 1"], _trace);
        // Inner ends and Outer goes on within the same frame; returning from a nested routine
        // costs no extra frame.
        host.StepFrames(1);
        Assert.Equal(["outer 0", "inner 1", "inner 2", "outer 3"], _trace);
        host.StepFrames(1);
        Assert.Equal(0, Platform.Routines.Running);
    }

    [Fact]
    public void A_routine_waiting_on_a_request_resumes_in_a_frame_after_the_response_is_delivered()
    {
        using var host = EngineHost.Boot();
        WebResponse? seen = null;
        Platform.Routines.Start(Download("https://example.test/cfg", r => seen = r));

        host.StepFrames(5);
        Assert.Null(seen);
        var request = Assert.Single(host.Web.Requests);

        host.Web.Respond(request, "hello");
        // Respond only queues the answer. The next frame delivers it and sets IsDone, and the
        // routine waiting on it resumes one frame later.
        Assert.False(request.IsDone);
        host.StepFrames(1);
        Assert.True(request.IsDone);
        Assert.Null(seen);
        host.StepFrames(1);

        Assert.NotNull(seen);
        Assert.Equal("hello", seen.Text);
        Assert.True(seen.Succeeded);
    }

    [Fact]
    public void A_failing_request_completes_with_its_error()
    {
        using var host = EngineHost.Boot();
        WebResponse? seen = null;
        Platform.Routines.Start(Download("https://example.test/log", r => seen = r));
        // The request already exists without any frame, because Start ran Download up to its
        // yield.
        host.Web.Fail(host.Web.Requests[0], "timed out");

        // One frame delivers the failure, the second resumes the routine.
        host.StepFrames(2);

        Assert.NotNull(seen);
        Assert.False(seen.Succeeded);
        Assert.Equal("timed out", seen.Error);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_dropped_while_the_others_go_on()
    {
        using var host = EngineHost.Boot();
        // Started first, so Counter only completes if the failure doesn't stop the routines after
        // it.
        Platform.Routines.Start(Faulty());
        Platform.Routines.Start(Counter(3));

        // Counter writes "count 0" in Start and the other two in the next two frames, then ends in
        // the third.
        host.StepFrames(5);

        Assert.Equal(["count 0", "count 1", "count 2"], _trace);
        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Exception && e.Message.Contains("broken routine", StringComparison.Ordinal));
        Assert.Equal(0, Platform.Routines.Running);
    }

    private IEnumerator Outer()
    {
        _trace.Add("outer 0");
        yield return null;
        yield return Inner();
        _trace.Add("outer 3");
    }

    private IEnumerator Inner()
    {
        _trace.Add("inner 1");
        yield return null;
        _trace.Add("inner 2");
    }

    private static IEnumerator Download(string url, Action<WebResponse> done)
    {
        var request = Platform.Web.Get(url);
        yield return request;
        // Response is read only after the yield, when the request is done; a failed request has
        // one too, carrying its error.
        done(request.Response!);
    }

    private static IEnumerator Faulty()
    {
        // Yielding first makes the exception surface in a stepped frame and not inside Start.
        yield return null;
        throw new InvalidOperationException("broken routine");
    }

    private IEnumerator Counter(int n)
    {
        for (var i = 0; i < n; i++)
        {
            _trace.Add($"count {i}");
            yield return null;
        }
    }
}
