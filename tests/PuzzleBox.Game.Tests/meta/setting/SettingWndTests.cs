/*
 * Drives the settings window inside a booted game: a message opens it, taps go to nodes by path,
 * and results are read from the switches, the saved preferences, the shell and the list of
 * windows. Each test case works on its own host, because xUnit builds a new instance of the class
 * per case and disposes it afterwards. OpenSettings has to run before a node is looked up or
 * tapped.
 */
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.setting;

public sealed class SettingWndTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    private void OpenSettings()
    {
        // The message starts the opening; half a second of game time then lets the window come up
        // before a test touches its nodes.
        Msg.Send(MsgID.OpenSettingWnd);
        _host.RunFor(0.5);
    }

    [Theory]
    [InlineData("_Sound", SoundMgr.SoundKey, MsgID.GetSoundStatus)]
    [InlineData("_Music", SoundMgr.BgSoundKey, MsgID.GetBgSoundStatus)]
    [InlineData("_Vibrate", VibratorMgr.VibratorKey, MsgID.VibratorStatus)]
    public void A_switch_shows_its_setting_and_a_tap_turns_it_off_and_saves_it(string row, string key, MsgID status)
    {
        OpenSettings();
        var select = _host.Node<Button>(row + "/select");
        // The test saves no value first, so this expects the switch to be on from the start.
        Assert.True(select.Selected);

        _host.TapNode(row + "/select");

        Assert.False(select.Selected);
        Assert.Equal(0, Msg.Send(status)!._I);
        // The fallback is 1, so a key that was not saved would fail here; 0 proves that the tap
        // wrote it.
        Assert.Equal(0, PlayerPrefsMgr.GetInt(key, 1));
        _host.AssertNoProblems();
    }

    [Fact]
    public void The_language_row_shows_the_current_language_and_opens_the_language_window()
    {
        OpenSettings();
        Assert.Equal(LgeMgr._CurKey, _host.TextAt("_Language/desc"));

        _host.TapNode("_Language");
        _host.RunFor(0.5);

        Assert.True(UiHost.HasWindow("SetLanguage"));
    }

    [Fact]
    public void Sharing_copies_the_share_text_says_so_and_counts_the_daily_share()
    {
        var log = new MessageLog(() => _host.Time, MsgID.CompleteTask, MsgID.TextTip);
        OpenSettings();

        _host.TapNode("_Share");

        Assert.Equal(LgeText.MText(ShareMgr.TextKey), _host.Shell.ClipboardText);
        // Comparing the whole filtered list checks the number of reports as well as the amount:
        // one report, worth 1.
        Assert.Equal([(TaskType.Daily_Share, 1)], log.Tasks.Where(t => t.Type == TaskType.Daily_Share));
        Assert.Equal(1, log.Count(MsgID.TextTip));
    }

    [Fact]
    public void The_feedback_mail_goes_to_the_configured_address_with_the_subject_and_the_line_in_its_body()
    {
        AppConfig.Set(SettingMgr.SupportMailKey, "help@example.org");
        OpenSettings();

        _host.TapNode("_Contact");

        var mail = Assert.Single(_host.Shell.Opened);
        Assert.StartsWith("mailto:help@example.org?subject=" + Uri.EscapeDataString(LgeText.MText(SettingMgr.SubjectKey)), mail, StringComparison.Ordinal);
        // The 6 is the length of "&body=", so the slice starts at the first character of the
        // escaped body.
        var body = Uri.UnescapeDataString(mail[(mail.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Equal("\n\n\n\n\n" + new string('-', 51) + "\n" + SettingMgr.ProductName + "\n" + LgeText.MText(SettingMgr.BelowLineKey), body);
    }

    [Fact]
    public void The_privacy_row_opens_the_configured_page_and_without_one_only_logs()
    {
        OpenSettings();
        _host.TapNode("_Privacy");
        // Nothing is configured yet, so the tap opens no page. The same open window obeys the
        // value set next, which shows that the address is read at the tap.
        Assert.Empty(_host.Shell.Opened);

        AppConfig.Set("privacyUrl", "https://example.org/privacy");
        _host.TapNode("_Privacy");
        Assert.Equal(["https://example.org/privacy"], _host.Shell.Opened);
    }

    [Fact]
    public void Opening_with_an_integer_closes_the_settings()
    {
        OpenSettings();

        // The extra integer makes the message that opens the window close it instead.
        Msg.Send(MsgID.OpenSettingWnd, 1);
        _host.RunFor(0.5);

        Assert.False(UiHost.HasWindow("Settings"));
    }
}
