/*
 * Connects both writers to the shared log on construction and disconnects them in Dispose, where
 * the file listener is removed before its writer closes so that no later entry reaches a closed
 * file.
 */
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.App.Boot;

/// <summary>The app's log listeners: standard error and a log file in the data folder.</summary>
public sealed class AppLogging : IDisposable
{
    private readonly TextLogWriter _console = new(Console.Error);
    private readonly TextLogWriter? _file;

    public AppLogging(string dataFolder)
    {
        Log.AddListener(_console.Write);
        try
        {
            _file = TextLogWriter.OpenFile(dataFolder);
            Log.AddListener(_file.Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The console listener is already attached, so this warning still shows there, and
            // _file stays null.
            Log.Warning($"No log file in {dataFolder}: {e.Message}");
        }
    }

    public void Dispose()
    {
        Log.RemoveListener(_console.Write);
        if (_file is not null)
        {
            Log.RemoveListener(_file.Write);
            _file.Dispose();
        }
    }
}
