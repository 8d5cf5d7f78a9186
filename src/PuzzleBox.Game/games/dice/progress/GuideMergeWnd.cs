/*
 * Presents a start target just reached, using the die from the board itself. OnShow keeps the
 * window transparent for a second, then Reveal takes the matching die off the board and flies a
 * copy of it to the panel, where Arrive fades the window in. Taps count only one second after
 * that. OnClose clears the board before it runs the caller's callback.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// A start target reached (merge up to 4, 5 or 6): the die flies off the board into the window, and a
/// tap ends the game, which goes on to the experience and result windows.
/// </summary>
public sealed class GuideMergeWnd : DiceWnd
{
    public bool _CanClose;
    public int _Index;

    public override string _WndName => "GuideMergeWnd";

    public override bool OnOpen()
    {
        _Wnd!.Click += _ =>
        {
            if (_CanClose)
                BlankOnClick();
        };
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        Text("_Title", "恭喜！");
        TextFormat("_Desc", "你已经合并到{0}了！", _Index.ToString(CultureInfo.InvariantCulture));
    }

    public override bool OnShow()
    {
        _CanClose = false;
        _Wnd!.Alpha = 0f;
        Part("_UIDice")?.Visible = false;
        Timers.CallLater(1f, static o => ((GuideMergeWnd)o!).Reveal(), this);
        return base.OnShow();
    }

    public override bool OnClose()
    {
        var cb = _Cbv;
        _Cbv = null;
        base.OnClose();
        GameCenter.DeleteAll();
        cb?.Invoke();
        return true;
    }

    private void Reveal()
    {
        if (!_Exist)
            return;
        Msg.PlaySound("获得宝箱星星");
        var panelDie = Part("_UIDice");
        if (panelDie is not null)
        {
            DiceDataMgr.SetDie(panelDie, _Index, 0);
            panelDie.SetScale(0.8f, 0.8f);
        }

        ChangeLge();
        // With no such die on the board, or no die in the panel, the window fades in without a
        // flight and still becomes closable.
        var key = DiceDataMgr.GetMaxKey(_Index);
        if (key < 0 || panelDie is null || !DiceDataMgr.TryGetValue(key, out var die))
        {
            _Wnd!.TweenFade(1f, 0.5f);
            panelDie?.Visible = true;
            Timers.CallLater(1f, static o => ((GuideMergeWnd)o!)._CanClose = true, this);
            return;
        }

        // The position is read before the die goes back to the pool.
        var from = die.GlobalCenter;
        DiceDataMgr.RemoveKey(key);
        PoolsMgr.Reset(die);
        var to = panelDie.GlobalCenter;
        var flying = SimpleUIDice.Show(from, _Index);
        // Constant speed, 0.2 s for every 50 units: a distance of 500 takes 2 s.
        var seconds = System.Numerics.Vector2.Distance(from, to) / 50f * 0.2f;
        if (flying._Go is not { Parent: { } stage } go)
        {
            Arrive(flying);
            return;
        }

        go.TweenMove(stage.GlobalToLocal(to), seconds).SetEase(Ease.QuadOut).OnComplete(static o =>
        {
            var (wnd, fly) = ((GuideMergeWnd, SimpleUIDice))o!;
            wnd.Arrive(fly);
        }, (this, flying));
    }

    private void Arrive(SimpleUIDice flying)
    {
        // The copy is returned before the check, so it reaches the pool even if the window closed
        // during the flight.
        PoolsMgr.Reset(flying);
        if (!_Exist)
            return;
        Part("_UIDice")?.Visible = true;
        _Wnd!.TweenFade(1f, 0.1f);
        UIGraphMgr.SetStarGraph(_Wnd!);
        Timers.CallLater(1f, static o => ((GuideMergeWnd)o!)._CanClose = true, this);
    }
}
