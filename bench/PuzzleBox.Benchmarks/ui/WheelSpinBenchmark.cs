using BenchmarkDotNet.Attributes;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;

namespace PuzzleBox.Benchmarks.ui;

/// <summary>
/// Whole headless game frames with the lucky wheel turning: the first 5.5 s of a spin (speeding up, at the top,
/// braking, the pointer ticking, the lights chasing, the face smearing), per frame. Each iteration lets the
/// spin before it reach its prize, claims it and starts a new spin, outside the measurement. Against it, the
/// same frames with the wheel at rest (only the lights chasing).
/// </summary>
[MemoryDiagnoser]
public class WheelSpinBenchmark
{
    private const int Frames = 330;

    private GameHost _host = null!;
    private RotateWnd _wheel = null!;
    private ClaimGiftMgr _gifts = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.BootGame();
        _host.RunUntil(() => MainScript.iinst!._Root._MgrCtrl!._Data.Length > 0 && UIRoot.inst!._Data.Count > 0, maxSeconds: 20);
        _host.RunFor(3);
        foreach (var window in UIRoot.inst!._Data.ToArray())
            window.Close();
        _host.RunFor(1);
        var managers = MainScript.iinst!._Root._MgrCtrl!._Data;
        _gifts = managers.OfType<ClaimGiftMgr>().Single();
        Msg.Send(MsgID.OpenRotateWnd, 1, 1, null);
        _host.RunFor(1);
        _wheel = managers.OfType<RotateMgr>().Single()._RotateWnd!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [IterationSetup(Target = nameof(SpinFrames))]
    public void StartSpin()
    {
        _host.RunUntil(() => !_wheel.Busy, maxSeconds: 3);
        if (_gifts._GiftWnd is { _Exist: true } gift)
        {
            _host.Tap(gift._Claim!.GlobalCenter);
            _host.RunUntil(() => !gift._Exist, maxSeconds: 5);
        }

        _wheel.Spin();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    [InvocationCount(1, 1)]
    public void RestFrames()
    {
        for (var i = 0; i < Frames; i++)
            _host.Step(GameHost.FrameSeconds);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1, 1)]
    public void SpinFrames()
    {
        for (var i = 0; i < Frames; i++)
            _host.Step(GameHost.FrameSeconds);
    }
}
