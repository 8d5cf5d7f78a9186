using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.ui;

/// <summary>
/// Fireworks over the screen with the victory sound: either repeating it every eight seconds for as long
/// as the caller keeps the firework, or once and given back after eight seconds. Giving it back stops the sound.
/// </summary>
public sealed class Firework : PooledEffect<Firework>
{
    public const string VictorySound = "胜利";
    public const float RepeatSeconds = 8f;

    /// <summary>Where the show sits, from the centre of the usable area.</summary>
    private static readonly Vector2 Offset = new(20, 64);

    private static readonly Action<object?> Repeat = static o => ((Firework)o!).Cheer();

    private TimerHandle _repeat;

    protected override string Resource => "Box/fire_work";

    public static Firework? Get() => Take();

    /// <summary>Plays until given back, the sound again every eight seconds.</summary>
    public void SetValue()
    {
        Play(AppParam.offxy + Offset, Vector2.One);
        Cheer();
    }

    /// <summary>Plays once and gives itself back after eight seconds.</summary>
    public void SetOnce()
    {
        Play(AppParam.offxy + Offset, Vector2.One);
        Msg.PlaySound(VictorySound);
        GiveBackAfter(RepeatSeconds);
    }

    public override void Reset()
    {
        _repeat.Cancel();
        Msg.Send(MsgID.StopClipSound);
        base.Reset();
        Visual?.Position = new Vector2(5000, 5000);
    }

    private void Cheer()
    {
        Msg.PlaySound(VictorySound);
        _repeat = Timers.CallLater(RepeatSeconds, Repeat, this);
    }
}
