using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core.bus;
using PuzzleBox.Game.Tests.ui;
using Xunit;

namespace PuzzleBox.Game.Tests.Config;

/// <summary>
/// What the windows look up at run time, keys made by code included: every message is sent once (each window
/// opens as its message opens it), and no text the game asks a translation for lacks one.
/// </summary>
public sealed class WindowTextsTests
{
    [Fact]
    public void Every_window_a_message_opens_finds_a_translation_for_each_text_it_shows()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(LgeMgr.PrefKey, "Russian");
        using var host = UiHost.BootPastSplash(new HeadlessOptions { Prefs = prefs });
        Assert.Equal("Russian", LgeMgr.GetLanguage());

        foreach (var row in MessageCatalogue.Rows().Where(r => r.Id is not (MsgID.OpenSplash or MsgID.InitMgrCtrl)))
        {
            MessageCatalogue.Send(row.Id, row.Record);
            host.RunFor(0.5);
            foreach (var ui in UiHost.Root._Data.ToArray())
                ui.Close();
            host.RunFor(0.3);
        }

        var missing = host.Log.Entries
            .Where(e => e.Type == LogType.Warning && e.Message.Contains("no translation for", StringComparison.Ordinal))
            .Select(e => e.Message)
            .ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
