/*
 * Checks the desktop side of the platform bridge, which SDKUtils._Inst holds once the game has
 * booted. The tests call the bridge directly and read the effects from AppParam, the stored
 * preferences, or the host's Shell and Screen.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.services;

public sealed class DesktopUtilsTests : IDisposable
{
    private readonly GameHost _host = GameHost.Boot(
        main => main.AddComponent<MainScript>(),
        new HeadlessOptions { Width = 900, Height = 1600 });

    private static DesktopUtils Bridge => (DesktopUtils)SDKUtils._Inst!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_start_signal_arrives_once_with_no_notch()
    {
        // Listens before the frames run; ten frames leave time for a second signal, which
        // Assert.Single would reject.
        var splash = new RecordingMessager(MsgID.OpenSplash);

        _host.StepFrames(10);

        Assert.Equal((900, 1600, 0), (AppParam._DefultScreenWidth, AppParam._DefultScreenHeight, AppParam._DefultTopHeight));
        Assert.Single(splash.Received);
    }

    [Fact]
    public void The_package_name_and_os_level_are_known_from_the_start()
    {
        Assert.Equal("com.vantiro.puzzlebox", Bridge._PkgName);
        Assert.True(Bridge._OsVersion >= 24);
    }

    [Fact]
    public void The_ad_opener_is_allowed_from_the_fourth_splash_and_never_while_closed()
    {
        var flags = new List<bool>();
        // Each round opens and closes once, so the flag is read while open and again after
        // closing.
        for (var i = 0; i < 4; i++)
        {
            Bridge.SetAbOpen(true);
            flags.Add(Bridge._AdOpen);
            Bridge.SetAbOpen(false);
            Assert.False(Bridge._AdOpen);
        }

        Assert.Equal([false, false, false, true], flags);
        // Four openings and four closings leave 4, so closing is not counted.
        Assert.Equal(4, PlayerPrefsMgr.GetInt("OpenScreenNum", 0));
    }

    [Fact]
    public void A_mail_opens_as_an_escaped_mailto_address()
    {
        Bridge.SendEmail("help@example.com", "Hi & bcc=x@y.z", "line 1\nline 2", "no mail app");

        // Escaping keeps the & and = of the subject inside it, so they cannot begin a bcc field;
        // the line break becomes %0A.
        Assert.Equal(
            ["mailto:help@example.com?subject=Hi%20%26%20bcc%3Dx%40y.z&body=line%201%0Aline%202"],
            _host.Shell.Opened);
    }

    [Fact]
    public void Clipboard_and_brightness_reach_the_desktop()
    {
        Bridge.Clipboard("share", "Play PuzzleBox!");
        Bridge.SetApplicationBrightnessTo(0.01f);

        Assert.Equal("Play PuzzleBox!", _host.Shell.ClipboardText);
        Assert.Equal(0.01f, _host.Screen.Brightness);
    }

    [Fact]
    public void The_analytics_sign_comes_from_the_configuration()
    {
        string? sign = null;

        Bridge.RequestSign(s => sign = s);

        // No frame runs after the request, so the callback must be called before RequestSign
        // returns, with three parts split by a bar.
        Assert.Equal(3, sign!.Split('|').Length);
    }
}
