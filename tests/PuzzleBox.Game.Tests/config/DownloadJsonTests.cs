/*
 * Checks the component that downloads a text, or a file into the data folder, with a headless web
 * layer whose requests the tests answer by hand. A test calls DownJson, responds to the request if
 * one is expected, steps two frames and reads what the callback left in _answers. The callback
 * gets the body for a text, "11" for a written file and the empty text for a failure or refusal.
 * Refusals must also log an error, and those that depend on the name, address or folder must send
 * no request.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.config;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.config;

public sealed class DownloadJsonTests : IDisposable
{
    private const string Url = "https://example.test/cfg.json";
    /// <summary>
    /// The test framework creates a new instance for each test case, so each gets a folder name of
    /// its own.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "puzzlebox-data-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost _host;
    private readonly DownloadJson _download;
    private readonly List<string> _answers = [];

    public DownloadJsonTests()
    {
        // The data folder lies one level below _data, so a file escaping through "../" would land
        // in _data, where the tests can notice it and Dispose removes it.
        _host = GameHost.Boot(options: new HeadlessOptions { DataFolder = Path.Combine(_data, "inside") });
        _download = _host.Main.AddComponent<DownloadJson>();
    }

    private string DataPath => _download.DataPath!;

    public void Dispose()
    {
        // The host is shut down before the folder it writes to is deleted.
        _host.Dispose();
        // Refused downloads never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_component_is_reachable_once_created() => Assert.Same(_download, DownloadJson.inst);

    [Fact]
    public void A_text_download_hands_over_the_body_in_a_later_frame()
    {
        _download.DownJson(Url, _answers.Add);
        // Single also asserts that exactly one request went out.
        _host.Web.Respond(_host.Web.Requests.Single(), "{\"a\":1}");

        // The response has arrived, but the callback waits for a frame to be stepped.
        Assert.Empty(_answers);
        _host.StepFrames(2);
        Assert.Equal(["{\"a\":1}"], _answers);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(404)]
    [InlineData(500)]
    public void A_failed_text_download_hands_over_the_empty_text(int status)
    {
        _download.DownJson(Url, _answers.Add);
        var request = _host.Web.Requests.Single();
        // Status 0 stands for a request that fails without any HTTP answer. In the other cases the
        // text of the error page must not reach the callback.
        if (status == 0)
            _host.Web.Fail(request);
        else
            _host.Web.Respond(request, "error page", status);

        _host.StepFrames(2);
        Assert.Equal([string.Empty], _answers);
    }

    [Fact]
    public void A_file_download_writes_into_the_run_s_data_folder_and_answers_11()
    {
        Assert.Equal(Path.Combine(_data, "inside"), DataPath);
        _download.DownJson(Url, _answers.Add, "cfg.json");
        _host.Web.Respond(_host.Web.Requests.Single(), "payload");
        _host.StepFrames(2);

        Assert.Equal(["11"], _answers);
        Assert.Equal("payload", File.ReadAllText(Path.Combine(DataPath, "cfg.json")));
        // The finished file must be alone in the folder, with no temporary file left beside it.
        Assert.Equal(["cfg.json"], Directory.GetFiles(DataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_download_answered_with_an_error_page_writes_nothing()
    {
        _download.DownJson(Url, _answers.Add, "cfg.json");
        _host.Web.Respond(_host.Web.Requests.Single(), "not found", 404);
        _host.StepFrames(2);

        Assert.Equal([string.Empty], _answers);
        Assert.False(File.Exists(Path.Combine(DataPath, "cfg.json")));
    }

    /// <summary>
    /// Besides real paths, the cases cover drive prefixes, a null character, a leading blank and
    /// two dots inside a name, which is refused although "a..b" leads nowhere.
    /// </summary>
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/b.txt")]
    [InlineData("a\\b.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\x.txt")]
    [InlineData("C:x.txt")]
    [InlineData("name\0.txt")]
    [InlineData("what?.txt")]
    [InlineData(" padded.txt")]
    [InlineData("a..b")]
    public void A_file_name_that_is_not_a_plain_name_inside_the_folder_is_refused(string name)
    {
        _download.DownJson(Url, _answers.Add, name);
        _host.StepFrames(2);

        Assert.Equal([string.Empty], _answers);
        Assert.Empty(_host.Web.Requests);
        Assert.True(_host.Log.Contains(LogType.Error, "refused the file name"));
        // Even the parent folder is missing, so neither the data folder nor an escaped file was
        // created.
        Assert.False(Directory.Exists(_data));
    }

    /// <summary>
    /// The upper-case entry shows that case is ignored: on a file system that does the same,
    /// PREFS.JSON would overwrite prefs.json.
    /// </summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    [InlineData("prefs.json.tmp")]
    [InlineData("PREFS.JSON")]
    [InlineData("prefs.damaged-20260101-000000-000.json")]
    [InlineData("puzzlebox.lock")]
    [InlineData("puzzlebox.log")]
    [InlineData("puzzlebox.log.1")]
    public void The_names_of_the_game_s_own_files_are_refused(string name)
    {
        _download.DownJson(Url, _answers.Add, name);
        _host.StepFrames(2);

        Assert.Equal([string.Empty], _answers);
        Assert.Empty(_host.Web.Requests);
        Assert.True(_host.Log.Contains(LogType.Error, "keeps its own files"));
    }

    [Fact]
    public void A_run_without_a_data_folder_writes_no_file()
    {
        // With no folder to write to, the download is refused before a request is sent.
        _download.DataPath = null;

        _download.DownJson(Url, _answers.Add, "cfg.json");
        _host.StepFrames(2);

        Assert.Equal([string.Empty], _answers);
        Assert.Empty(_host.Web.Requests);
        Assert.True(_host.Log.Contains(LogType.Error, "no data folder"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("big.bin")]
    public void A_reply_larger_than_the_limit_is_refused(string name)
    {
        _download.DownJson(Url, _answers.Add, name);
        // Each x is one byte in UTF-8, so the reply is a single byte over the limit.
        _host.Web.Respond(_host.Web.Requests.Single(), new string('x', DownloadJson.MaxResponseBytes + 1));
        _host.StepFrames(2);

        Assert.Equal([string.Empty], _answers);
        Assert.True(_host.Log.Contains(LogType.Error, "more than"));
        Assert.False(Directory.Exists(_data));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("relative/path")]
    [InlineData("")]
    public void Only_absolute_web_addresses_are_fetched(string url)
    {
        _download.DownJson(url, _answers.Add);
        _host.StepFrames(2);

        Assert.Equal([string.Empty], _answers);
        Assert.Empty(_host.Web.Requests);
        Assert.True(_host.Log.Contains(LogType.Error, "refused the address"));
    }
}
