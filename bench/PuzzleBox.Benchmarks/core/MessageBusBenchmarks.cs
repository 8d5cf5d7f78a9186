/*
 * Setup creates a bus and two messagers that bind their handlers in their constructors. Each
 * benchmark sends through the static Msg and then ticks the bus itself, because no game loop runs
 * here to do it.
 */
using BenchmarkDotNet.Attributes;
using PuzzleBox.Game.core;

namespace PuzzleBox.Benchmarks.Core;

/// <summary>A send through the bus and the tick that recycles its result; steady state must allocate nothing.</summary>
[MemoryDiagnoser]
public class MessageBusBenchmarks
{
    private MessageCenter _bus = null!;

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        _bus = new MessageCenter();
        // The instances are discarded because constructing them is what binds the handlers.
        _ = new Answering();
        _ = new Listening();
    }

    [GlobalCleanup]
    public void Cleanup() => StaticState.ResetAll();

    [Benchmark]
    public int Send_query_and_recycle()
    {
        var coins = Msg.GetCoins();
        _bus.OnUpdate(16);
        return coins;
    }

    [Benchmark]
    public void Send_with_payload_to_two_messagers_and_recycle()
    {
        Msg.Send(MsgID.UmengLog, "Enter_Game", "peng3");
        Msg.Send(MsgID.CompleteTask, TaskType.Daily_PlayGame, 1, true);
        _bus.OnUpdate(16);
    }

    private sealed class Answering : MessagerBase
    {
        public Answering()
        {
            // Static lambdas capture nothing, so the handlers add no closure to the measured
            // sends.
            Bind(MsgID.GetCoin, static _ => MsgRstInt.Get(120));
            Bind(MsgID.CompleteTask, static _ => MsgRstInt.Zero);
        }
    }

    private sealed class Listening : MessagerBase
    {
        public Listening()
        {
            Bind(MsgID.UmengLog, static _ => null);
            // CompleteTask is bound in both messagers, so one send reaches two handlers, which
            // answer Zero and One.
            Bind(MsgID.CompleteTask, static _ => MsgRstInt.One);
        }
    }
}
