/*
 * Starts WindowRunSetup on a temporary data folder and checks both outcomes: a free folder gives
 * prefs, a log, graphics and sounds, while one already locked gives only a message in FolderInUse.
 */
using PuzzleBox.App.Boot;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Testing;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Packages;
using Xunit;

namespace PuzzleBox.App.Tests.Boot;

public sealed class WindowRunSetupTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose()
    {
        // Runs after the test method has returned, so its using declarations have already disposed
        // the setup and any held lock.
        AppBoot.ResetProcessState();
        _data.Dispose();
    }

    [Fact]
    public async Task A_free_folder_is_locked_logged_to_and_read_and_the_graphics_sounds_and_splash_design_are_made_without_being_set()
    {
        using var setup = await WindowRunSetup.StartAsync(_data.Path, assetsOption: null);

        Assert.Null(setup.FolderInUse);
        Assert.Equal(Path.GetFullPath(_data.Path), setup.Prefs?.Folder);
        // A second Acquire that throws shows the setup still holds the lock while it is alive.
        Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(_data.Path));
        Assert.Contains("PuzzleBox starting", await File.ReadAllTextAsync(_data.File("puzzlebox.log")));
        var graphics = await setup.Graphics!;
        Assert.NotNull(graphics.Registry.Find("UtilsPkg", "flystar"));
        Assert.False(UIGraphics.IsSet); // the window's thread sets them when the game starts
        Assert.NotNull(setup.Sounds);
        Assert.False(Platform.IsBooted);
        // Read from the assets ahead: without a platform there would be nothing to read it from.
        Assert.NotNull(UIPackages.Add("UI/" + SplashWnd.PackageName).GetDesign(SplashWnd.PackageName));
    }

    [Fact]
    public async Task A_folder_in_use_is_reported_and_left_untouched()
    {
        // Taken before the start so that the folder is found occupied; usings unwind in reverse,
        // so this lock outlives the setup.
        using var held = DataFolderLock.Acquire(_data.Path);

        using var setup = await WindowRunSetup.StartAsync(_data.Path, assetsOption: null);

        Assert.Contains("already running", setup.FolderInUse);
        Assert.Null(setup.Prefs);
        Assert.Null(setup.Graphics);
        Assert.Null(setup.Sounds);
        // No log file means the start gave up before writing into a folder another holder owns.
        Assert.False(File.Exists(_data.File("puzzlebox.log")));
    }
}
