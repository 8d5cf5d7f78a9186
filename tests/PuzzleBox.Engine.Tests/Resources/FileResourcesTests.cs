/*
 * Checks how text and byte resources are read from an assets folder, and how that folder is
 * located. Each test gets a temporary folder with a small assets tree and one file outside it,
 * plus a recorder that shows whether a lookup was logged.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Engine.Tests.Resources;

public sealed class FileResourcesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogRecorder _log = new();
    private readonly FileResources _resources;

    public FileResourcesTests()
    {
        // Log is static and shared between tests, so the state is reset here and again in Dispose.
        EngineState.Reset();
        Log.AddListener(_log.Listener);
        Directory.CreateDirectory(_folder.File("assets/cfg/locales"));
        // WriteAllText adds no byte order mark by default, so the mark is written as the first
        // character of the text.
        File.WriteAllText(_folder.File("assets/cfg/Exp.txt"), "\uFEFFcaption\n_ID\t_Exp\n1\t100\n");
        File.WriteAllText(_folder.File("assets/cfg/locales/zh-CHS.txt"), "开始=开始");
        // This file really exists beside the assets folder, so a null for "../secret" comes from
        // the refusal and not from a missing file.
        File.WriteAllText(_folder.File("secret.txt"), "outside");
        _resources = new FileResources(_folder.File("assets"));
    }

    public void Dispose()
    {
        EngineState.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void Texts_are_found_by_path_without_extension_and_lose_their_byte_order_mark()
    {
        Assert.Equal("caption\n_ID\t_Exp\n1\t100\n", _resources.LoadText("cfg/Exp"));
        Assert.Equal("开始=开始", _resources.LoadText("cfg/locales/zh-CHS"));
        // A missing text is an ordinary result: null, with nothing logged.
        Assert.Null(_resources.LoadText("cfg/Missing"));
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("cfg/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:secret")]
    public void Paths_that_leave_the_assets_folder_are_refused_and_logged(string path)
    {
        Assert.Null(_resources.LoadText(path));
        // LoadText adds the extension itself, while LoadBytes and Exists take the full file name.
        Assert.Null(_resources.LoadBytes(path + ".txt"));
        Assert.False(_resources.Exists(path + ".txt"));
        Assert.Contains(_log.Entries, e => e.Type == LogType.Error && e.Message.Contains("Refused", StringComparison.Ordinal));
    }

    [Fact]
    public void Listing_gives_sorted_relative_paths()
    {
        File.WriteAllText(_folder.File("assets/cfg/A.txt"), "");

        // The list does not descend: locales/zh-CHS.txt also matches the pattern but is left out.
        Assert.Equal(["cfg/A.txt", "cfg/Exp.txt"], _resources.List("cfg", "*.txt"));
        Assert.Empty(_resources.List("nothing", "*.txt"));
    }

    [Fact]
    public void The_assets_folder_is_found_next_to_the_solution_above_the_binary()
    {
        File.WriteAllText(_folder.File("PuzzleBox.sln"), "");
        // The search starts five folders below the solution file and has to climb to it.
        var bin = Directory.CreateDirectory(_folder.File("src/App/bin/Debug/net10.0")).FullName;

        Assert.Equal(Path.GetFullPath(_folder.File("assets")), AssetsLocator.Find(startDirectory: bin));
        // An explicitly given path wins over the search.
        Assert.Equal(Path.GetFullPath("/tmp/elsewhere"), AssetsLocator.Find("/tmp/elsewhere", bin));
    }
}
