using System.Numerics;
using Dice;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;

namespace PuzzleBox.Game.Tests.games.dice.guide;

/// <summary>A new player in the dice tutorial, acting only through pointer events on the real game.</summary>
internal sealed class TutorialPlayer(GameHost host)
{
    public GameHost Host => host;

    public static DiceMain Main => UIRoot.inst!._Data.OfType<DiceMain>().Single();

    public static GuideWnd? GuideLayer => UIRoot.inst!._Data.OfType<GuideWnd>().SingleOrDefault();

    public static MaskWnd? Praise => UIRoot.inst!._Data.OfType<MaskWnd>().SingleOrDefault(w => w._Exist);

    /// <summary>A fresh install booted until the first dice game (the tutorial) shows its first hint.</summary>
    public static TutorialPlayer Boot(HeadlessOptions? options = null)
    {
        var host = GameHost.BootGame(options);
        host.RunUntil(() => GuideLayer is { _Exist: true }, maxSeconds: 20);
        host.RunFor(0.5);
        return new TutorialPlayer(host);
    }

    public static Vector2 Cell(int key) => DiceDataMgr._Backgrouds[key].GlobalCenter;

    public Vector2 Offer => Main._Factory!._Blank!.GlobalCenter;

    /// <summary>Drags the offered set so that its middle lands on <paramref name="to"/>, and lets the merges play.</summary>
    public void DropAt(Vector2 to)
    {
        host.Drag(Offer, to);
        host.RunFor(1.6);
    }

    public void DropOn(int key) => DropAt(Cell(key));

    /// <summary>Drags the pair so that A lands on <paramref name="keyA"/> and B on <paramref name="keyB"/>.</summary>
    public void DropOn(int keyA, int keyB) => DropAt((Cell(keyA) + Cell(keyB)) * 0.5f);

    public void TapOffer()
    {
        host.Tap(Offer);
        host.RunFor(0.4);
    }

    public void TapShuffle()
    {
        host.Tap(Main._Factory!._ShuaXin!.GlobalCenter);
        host.RunFor(1);
    }

    /// <summary>Taps the praise away once it takes taps.</summary>
    public void TapPraise()
    {
        host.RunFor(MaskWnd.TapAfterSeconds);
        host.Tap(new Vector2(360, 300));
        host.RunFor(0.8);
    }

    /// <summary>Plays on from the step now on offer to the start of <paramref name="step"/> (up to 5, the end's praise).</summary>
    public void PlayTo(int step)
    {
        for (var index = FactoryMgr._Index; index < step; index++)
        {
            switch (index)
            {
                case GuideSteps.Drop:
                    DropOn(203);
                    break;
                case GuideSteps.Turn:
                    TapOffer();
                    DropOn(302, 303);
                    break;
                case GuideSteps.Shuffle:
                    TapPraise();
                    TapShuffle();
                    break;
                case GuideSteps.LastDrop:
                    DropOn(202);
                    break;
            }
        }
    }
}
