/*
 * Checks which addresses the shell hands to the system's opener and which it refuses. The opener
 * is replaced by a function that only records the address, so a test can tell a launch from a
 * refusal without starting a program. Refusals are read back from the log recorder.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Shell;
using Xunit;

namespace PuzzleBox.Engine.Tests.Shell;

public sealed class DesktopShellTests : IDisposable
{
    private readonly LogRecorder _log = new();
    private readonly List<string> _launched = [];
    private readonly DesktopShell _shell;

    public DesktopShellTests()
    {
        EngineState.Reset();
        Log.AddListener(_log.Listener);
        // Returning true reports a successful launch, which OpenUrl passes on to its caller.
        _shell = new DesktopShell(new MemoryClipboard(), url =>
        {
            _launched.Add(url);
            return true;
        });
    }

    public void Dispose() => EngineState.Reset();

    [Theory]
    [InlineData("https://example.com/privacy.html")]
    [InlineData("http://example.com/a?b=1&c=2#top")]
    [InlineData("mailto:support@example.com?subject=Hi%20there&body=Line%0Atwo")]
    public void Web_and_mail_addresses_reach_the_opener_unchanged(string url)
    {
        Assert.True(_shell.OpenUrl(url));
        Assert.Equal([url], _launched);
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// Mail parameter names are compared after percent-decoding and without regard to case:
    /// "%61ttach" reads as "attach", and "Attachment" is refused too. A body or subject alone is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/x")]
    [InlineData("https://example.com/`touch /tmp/pwned`")]
    [InlineData("https://example.com/a|sh")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("https://example.com/\"; rm -rf ~")]
    [InlineData("-https://example.com")]
    [InlineData("relative/path")]
    [InlineData("mailto:support@example.com?attach=/home/me/.ssh/id_rsa")]
    [InlineData("mailto:support@example.com?subject=Hi&Attachment=%2Fetc%2Fpasswd")]
    [InlineData("mailto:support@example.com?body=x&%61ttach=%2Fetc%2Fpasswd")]
    [InlineData("")]
    public void Other_schemes_shell_metacharacters_and_mail_attachments_are_refused_and_logged(string url)
    {
        Assert.False(_shell.OpenUrl(url));
        Assert.Empty(_launched);
        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogType.Warning, entry.Type);
        // One of the refused addresses contains a line break; written raw, it would split the log
        // entry in two.
        Assert.DoesNotContain('\n', entry.Message);
    }

    [Fact]
    public void The_clipboard_keeps_the_text()
    {
        _shell.ClipboardText = "share me";
        Assert.Equal("share me", _shell.ClipboardText);
    }
}
