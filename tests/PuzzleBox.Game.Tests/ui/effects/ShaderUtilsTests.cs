/*
 * Checks the flash material ShaderUtils builds and when it is put on an image. SetFlash consults
 * the OS level of the static SDKUtils bridge, so tests that call it install a FakeBridge first.
 */
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.meta.sound;
using PuzzleBox.Toolkit.Display;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.effects;

public sealed class ShaderUtilsTests : IDisposable
{
    /// <summary>
    /// The bridge is static and would otherwise carry a test's OS level into the next one.
    /// </summary>
    public void Dispose() => SDKUtils.ResetStatic();

    [Fact]
    public void The_flash_material_carries_the_shader_and_its_properties()
    {
        var mat = ShaderUtils.GetFlashMat(ColorF.White, new ColorF(1, 1, 1, 0), 135, 0.05f, 3.3f, 3);

        Assert.Equal("VantiroStudio/ButtonFlash", mat.Shader);
        Assert.Equal(ColorF.White, mat.Colors["_FlashColor"]);
        Assert.Equal(new ColorF(1, 1, 1, 0), mat.Colors["_MainColor"]);
        Assert.Equal(135f, mat.Floats["_Angle"]);
        Assert.Equal(0.05f, mat.Floats["_Width"]);
        Assert.Equal(3.3f, mat.Floats["_LoopTime"]);
        Assert.Equal(3f, mat.Floats["_Interval"]);
    }

    /// <summary>
    /// The limit lies between 23 and 24; the -1 row shows that a negative level counts as too low.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void Only_devices_above_level_23_flash(int osLevel, bool flashes)
    {
        SDKUtils._Inst = new FakeBridge(osLevel);
        var image = new ImageNode();

        ShaderUtils.SetFlash(image, 135, 0.05f, 3.3f, 3);

        Assert.Equal(flashes, image.Material is not null);
        // Without a colour argument the main colour is white with zero alpha.
        if (flashes)
            Assert.Equal(new ColorF(1, 1, 1, 0), image.Material!.Colors["_MainColor"]);
    }

    [Fact]
    public void The_main_colour_form_keeps_white_light_and_reset_removes_the_flash()
    {
        SDKUtils._Inst = new FakeBridge(30);
        var image = new ImageNode();
        var gold = new ColorF(1, 0.8f, 0.2f, 0.3f);

        // This overload takes the main colour as an argument, while the flash colour stays white.
        ShaderUtils.SetFlash(image, gold, 90, 0.1f, 2f, 1);
        Assert.Equal(ColorF.White, image.Material!.Colors["_FlashColor"]);
        Assert.Equal(gold, image.Material.Colors["_MainColor"]);

        ShaderUtils.ResetShader(image);
        Assert.Null(image.Material);
    }
}
