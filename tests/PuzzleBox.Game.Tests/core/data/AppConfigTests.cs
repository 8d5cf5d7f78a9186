/*
 * Feeds hand-written JSON to the configuration reader and checks what comes back when the file or
 * a single value cannot be used. Boot writes config/app.json before it starts the host, because
 * the host takes the temporary folder as its assets root.
 */
using System.Text;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.config;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.data;

public sealed class AppConfigTests : IDisposable
{
    private readonly TempAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    private GameHost Boot(string json)
    {
        _assets.WriteBytes("config/app.json", Encoding.UTF8.GetBytes(json));
        return GameHost.Boot(options: new HeadlessOptions { AssetsRoot = _assets.Root });
    }

    [Fact]
    public void A_damaged_file_is_named_in_the_log_and_the_defaults_are_used()
    {
        // The object never closes, so even the readable "ads" value is dropped and the default
        // "on" is returned.
        using var host = Boot("{ \"ads\": \"off\", ");

        Assert.Equal("on", AppConfig.GetString("ads", "on"));
        Assert.Empty(AppConfig.GetList("adsVideoIds1"));
        Assert.True(host.Log.Contains(LogType.Error, AppConfig.FilePath));
    }

    [Fact]
    public void Lists_come_as_json_arrays_or_comma_separated_text_and_anything_else_is_logged_as_empty()
    {
        using var host = Boot("""{ "a": ["x", " ", "y"], "b": "x, y,,z", "c": [1, 2], "n": "7.5", "bad": "many" }""");

        Assert.Equal(["x", "y"], AppConfig.GetList("a"));
        Assert.Equal(["x", "y", "z"], AppConfig.GetList("b"));
        Assert.Empty(AppConfig.GetList("c"));
        Assert.Empty(AppConfig.GetList("missing"));
        Assert.Equal(7.5f, AppConfig.GetFloat("n", 1f, 0f));
        Assert.Equal(1f, AppConfig.GetFloat("bad", 1f, 0f));
        // The third argument acts as a lower bound: 7.5 is below 10, so the fallback 1 comes back.
        Assert.Equal(1f, AppConfig.GetFloat("n", 1f, 10f));
        // The count covers the whole run, so one more logged problem from any read above breaks
        // it.
        Assert.Equal(3, host.Log.Problems.Count());
    }
}
