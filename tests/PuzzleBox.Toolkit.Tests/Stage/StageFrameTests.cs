/*
 * Drives a UIStage through a booted headless platform, so input, keys and time reach the toolkit
 * only by whole frames. The constructor boots the platform before the scene that carries the stage
 * is created; each test then adds nodes under that stage's root, queues input, steps one frame and
 * checks the result. These nodes live on _stage, not on the Stage that the base class creates.
 */
using System.Numerics;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Input;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Tweening;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Stage;

public sealed class StageFrameTests : ToolkitTest
{
    private readonly HeadlessPlatform _platform = new(new HeadlessOptions { Width = 400, Height = 640 });
    private readonly UIStage _stage;

    public StageFrameTests()
    {
        _platform.Boot();
        _stage = _platform.Scene.Create("main").AddComponent(new UIStage());
    }

    [Fact]
    public void Window_pixels_reach_nodes_through_the_letterbox_and_the_frame_drives_the_clock()
    {
        // 400 x 640 fits the canvas at half size with 20 px bars left and right.
        var button = _stage.Root.AddChild(new Button());
        // Window (180, 320) less the 20 px bar is (160, 320), which at half size is canvas (320,
        // 640): inside the button's 300..400 by 600..700.
        button.SetSize(100, 100);
        button.Position = new Vector2(300, 600);
        var clicks = 0;
        button.Click += _ => clicks++;
        // Half of the 0.5 s passes in the one step, so X goes from 300 to 350. There the button no
        // longer covers canvas x 320, so the click must be resolved before the tween moves it.
        button.TweenMoveX(400f, 0.5f);

        _platform.Input.AddPointer(0, PointerPhase.Down, new Vector2(20 + 160, 320));
        _platform.Input.AddPointer(0, PointerPhase.Up, new Vector2(20 + 160, 320));
        _platform.Step(0.25);

        Assert.Equal(1, clicks);
        Assert.Equal(350f, button.X, 2);
        Assert.Equal(0.25, UIClock.Time, 5);
    }

    [Fact]
    public void F5_rebuilds_the_shown_components_from_their_files()
    {
        var design = """<component size="300,200"><text name="title" text="old"/></component>""";
        // The lambda reads the captured variable on each call, so assigning design below acts as
        // editing the file on disk.
        UIPackages.AddFrom("Dice", new EditableSource(() => design));
        var shown = _stage.Root.AddChild(UIPackages.Create("Dice", "Main")!);
        shown.Position = new Vector2(10, 20);
        (Container Old, Container New)? replaced = null;
        UIPackages.Replaced += (o, n) => replaced = (o, n);

        design = """<component size="300,200"><text name="title" text="new"/></component>""";
        _platform.Input.Press(Key.F5);
        _platform.Step(1.0 / 60);

        var fresh = Assert.IsAssignableFrom<Container>(Assert.Single(_stage.Root.Children));
        Assert.Equal("new", fresh.GetChild<TextNode>("title")!.Text);
        Assert.Equal(new Vector2(10, 20), fresh.Position);
        Assert.True(shown.IsDisposed);
        Assert.Equal((shown, fresh), replaced);
    }

    private sealed class EditableSource(Func<string> text) : IPackageSource
    {
        public IReadOnlyList<string> ListDesigns() => ["ui/Dice/Main.xml"];

        public string? Read(string file) => text();
    }

    /// <summary>
    /// The base Dispose calls this before it resets the toolkit.
    /// </summary>
    protected override void Cleanup() => Platform.Reset();
}
