using System.Globalization;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Benchmarks.Storage;

/// <summary>
/// What a preference commit costs the main thread: one changed value, then the copy of the store handed to
/// the writer thread, over a store the size of a well-played save (400 integers, 100 strings).
/// </summary>
[MemoryDiagnoser]
public class PreferenceCommitBenchmark
{
    private string _folder = null!;
    private FilePreferenceStore _store = null!;
    private int _coins;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "puzzlebox-bench-" + Guid.NewGuid().ToString("N"));
        _store = FilePreferenceStore.Open(_folder);
        for (var i = 0; i < 400; i++)
            _store.SetInt("_Int" + i.ToString(CultureInfo.InvariantCulture), i);
        for (var i = 0; i < 100; i++)
            _store.SetString("_Text" + i.ToString(CultureInfo.InvariantCulture), "{\"keys\":[1,2,3],\"values\":[4,5,6]}");
        _store.Commit();
        _store.WaitForWrites();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Commit()
    {
        _store.SetInt("_Coin", ++_coins);
        _store.Commit();
    }
}
