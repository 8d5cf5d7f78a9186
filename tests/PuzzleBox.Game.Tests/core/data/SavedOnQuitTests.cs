/*
 * Plays two launches over one folder: the first changes some preferences and then quits or loses
 * focus, the second opens the same folder and reads them back.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.data;

/// <summary>Changes made just before the game closes or loses focus reach the file on disk.</summary>
public sealed class SavedOnQuitTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_made_less_than_a_second_before_quit_or_focus_loss_is_there_at_the_next_boot(bool quit)
    {
        // Usings close in reverse order, the host before the store, and both are closed before the
        // folder is opened again.
        using (var store = FilePreferenceStore.Open(_folder.Path))
        using (var host = GameHost.BootGame(new HeadlessOptions { Prefs = store }))
        {
            // The first-load flag is set once the second-stage managers are built.
            host.RunUntil(() => PlayerPrefsMgr._CacheInt.ContainsKey("FirstLoad"));
            PlayerPrefsMgr.SetInt("_Coin", 250);
            PlayerPrefsMgr.SetString("lge", "French");
            StaticTool._IsGuide = false;
            // This ends well before the one-second write delay, so the test does not rely on the
            // regular flush.
            host.Step(0.3);

            if (quit)
                host.Quit();
            else
                host.SetFocus(false);
        }

        using var reopened = FilePreferenceStore.Open(_folder.Path);
        using var next = GameHost.Boot(main => main.AddComponent<PlayerPrefsMgr>(), new HeadlessOptions { Prefs = reopened });
        Assert.Equal(250, PlayerPrefsMgr.GetInt("_Coin", 0));
        Assert.Equal("French", PlayerPrefsMgr.GetString("lge"));
        // The game set this flag itself during the first launch; the test only waited for it.
        Assert.Equal(1, PlayerPrefsMgr.GetInt("FirstLoad", 0));
        Assert.False(StaticTool._IsGuide);
    }
}
