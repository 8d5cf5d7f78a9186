using PuzzleBox.Engine;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.ui;

/// <summary>
/// Runs the coin showers: each icon flies by the engine's frame time; on every arrival the target icon
/// pulses (with a short vibration) and the coin sound plays. A shower calls back once, with its last icon.
/// </summary>
public sealed class BeizerMgr : MessagerBase, IMgr, ITime, IQuit
{
    public const string CoinSound = "金币";

    private const float PulseScale = 1.8f;
    private const float PulseSeconds = 0.1f;

    private static readonly Action<object?> PulseBack = static o =>
    {
        var img = (Node)o!;
        img.TweenScale(1f, PulseSeconds).SetEase(Ease.Linear);
        Msg.Send(MsgID.SetVibrator, 15, 170);
    };

    /// <summary>The flights in progress.</summary>
    public readonly List<Beizer> Data = [];

    /// <summary>The index of the last icon of a shower.</summary>
    public int MaxNum;

    public void InitMgr()
    {
        Bind(MsgID.PlayLoopBeizer, OnLoopPlay);
        Bind(MsgID.PlayBeizer, OnPlay);
    }

    public void ResetMgr() => UnbindAll();

    /// <summary>Nine icons leaving 100 ms apart along curves bent 150 units to one side.</summary>
    public IMsgRst? OnLoopPlay(IMsg msg)
    {
        if (msg is MsgCbVec2Img m)
        {
            MaxNum = 8;
            for (var i = 0; i <= MaxNum; i++)
                Data.Add(Beizer.Get(m._Vec2Start, m._Vec2End, i == MaxNum ? m._Cb : null, i * 100, 150, m._Img, m._Scale, m._Url));
        }

        return MsgRstInt.One;
    }

    /// <summary>Twenty-one icons with random delays and bends, at normal size.</summary>
    public IMsgRst? OnPlay(IMsg msg)
    {
        if (msg is MsgCbVec2Img m)
        {
            MaxNum = 20;
            var random = CommonUtils.Random;
            for (var i = 0; i <= MaxNum; i++)
            {
                var wait = random.Next(0, 500);
                var e = random.Next(-200, 200);
                Data.Add(Beizer.Get(m._Vec2Start, m._Vec2End, i == MaxNum ? m._Cb : null, wait, e, m._Img, 1, m._Url));
            }
        }

        return MsgRstInt.One;
    }

    public void OnUpdate(int tick)
    {
        // Icons move by real frame time, so a shower looks the same whatever the tick batching.
        var frameMs = (int)(Platform.Clock.DeltaTime * 1000);
        for (var i = Data.Count - 1; i >= 0; i--)
        {
            var flight = Data[i];
            if (!flight.OnUpdate(frameMs))
                continue;

            if (flight.Img is { IsDisposed: false } img)
                Pulse(img);
            // A callback may start another shower; it appends, so this index still holds the flight.
            Data.RemoveAt(i);
            PoolsMgr.Reset(flight);
            Msg.PlaySound(CoinSound);
        }
    }

    /// <summary>
    /// Lands every flight still in the air: a reward counts as taken when its shower starts, and its coins
    /// are added by the last icon's callback, so quitting mid-flight would lose them.
    /// </summary>
    public void OnQuit()
    {
        for (var i = Data.Count - 1; i >= 0; i--)
        {
            var flight = Data[i];
            Data.RemoveAt(i);
            var landed = flight.Cb;
            PoolsMgr.Reset(flight);
            landed?.Invoke();
        }
    }

    private static void Pulse(Node img)
    {
        Tweens.Kill(img);
        img.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.Linear).OnComplete(PulseBack, img);
    }
}
