using System.Globalization;
using System.Numerics;
using PuzzleBox.Game.core;
using VantiroStudio;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// The end of a game: +10 experience counting up, the stars of the game flying into the star chest bar
/// (a full bar pays a gift), then the experience flies to the level button and a level-up may follow.
/// </summary>
public sealed class DiceExpWnd : DiceWnd
{
    public const int _Exp = 10;

    public int _CurExp;
    public int _Tick;
    public bool _Start;

    private ProgressBar? _bar;
    private ITextHolder? _expText;
    private Node? _target;
    private Action? _after;
    private bool _closing;

    public override string _WndName => "ExpWnd";

    /// <summary>Opens for the game just ended; <paramref name="cb"/> runs after the experience has landed (and any level-up).</summary>
    public void OpenFor(Action? cb)
    {
        _after = cb;
        Open(null);
    }

    public override bool OnOpen()
    {
        _bar = Part<ProgressBar>("bar");
        _expText = Part("exp") as ITextHolder;
        _target = _bar?.GetChildOrNull("target");
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        Text("_Title", "恭喜！");
    }

    public override bool OnShow()
    {
        _CurExp = 0;
        _Tick = 0;
        _Start = false;
        _closing = false;
        _expText?.Text = "+0";
        _target?.Visible = false;
        Raw("star", "+" + GlobalData._Stars.ToString(CultureInfo.InvariantCulture));
        if (_bar is not null)
        {
            _bar.Max = GlobalData._MaxStars;
            _bar.Value = Math.Max(0, GlobalData._TotalStars - GlobalData._Stars);
        }

        UIGraphMgr.SetStarGraph(_Wnd!);
        Timers.CallLater(0.5f, static o => ((DiceExpWnd)o!).Play(), this);
        return base.OnShow();
    }

    public override void OnUpdate(int tick)
    {
        if (!_Start || _CurExp >= _Exp)
            return;
        _Tick += tick;
        if (_Tick <= 50)
            return;
        _Tick = 0;
        _CurExp++;
        _expText?.Text = "+" + _CurExp.ToString(CultureInfo.InvariantCulture);
    }

    private void Play()
    {
        if (!_Exist)
            return;
        Timers.CallLater(0.5f, static _ => Msg.PlaySound("通用-结束后有新记录"), null);
        Timers.CallLater(1f, static _ => Msg.PlaySound("通用-结束后有新记录"), null);
        var tran = _Panel?.GetTransitionOrNull("tran");
        if (tran is null)
            AfterTran();
        else
            tran.Play(AfterTran);
    }

    private void AfterTran()
    {
        if (!_Exist)
            return;
        _Start = true;
        GlobalData.Vectory();
        if (Part("starImage") is { } star)
            ShaderUtils.SetFlash(star, 30, 0.25f, 1.2f, 1);
        if (Part("expImage") is { } exp)
            ShaderUtils.SetFlash(exp, 30, 0.25f, 1.2f, 1);
        if (GlobalData._Stars <= 0 || Part("starImage") is not { } from || _target is null)
        {
            _bar?.TweenValue(GlobalData._TotalStars, 1f);
            Chest();
            return;
        }

        UIStarFly.Fly(from.GlobalCenter, _target.GlobalCenter, 0.01f, () =>
        {
            if (!_Exist)
                return;
            _target.Visible = true;
            _bar?.TweenValue(GlobalData._TotalStars, 0.5f);
            Timers.CallLater(0.5f, static o =>
            {
                var wnd = (DiceExpWnd)o!;
                wnd._target?.Visible = false;
                wnd.Chest();
            }, this);
        });
    }

    /// <summary>A full star bar pays a chest of coins; the window closes 2 s later (or when the gift closes).</summary>
    private void Chest()
    {
        if (GlobalData._TotalStars < GlobalData._MaxStars)
        {
            Timers.CallLater(2f, static o => ((DiceExpWnd)o!).Close(), this);
            return;
        }

        Timers.CallLater(2f, static o =>
            Msg.Send(MsgID.OpenGiftWnd, (int)REWARD_TYPE.GIFT, GlobalData._StarsGiftCoins, ((DiceExpWnd)o!).ChestClaimed), this);
    }

    // The bar is emptied only once the chest's coins are credited: a quit before that keeps it full, so the
    // chest is paid at the end of the next game instead of being lost.
    private void ChestClaimed()
    {
        GlobalData._StarIndex += 1;
        GlobalData._TotalStars = 0;
        Close();
    }

    public override void Close()
    {
        if (!_Exist || _closing)
            return;
        _closing = true;
        var before = Msg.Send(MsgID.GetLv)?._I ?? 1;
        var random = PuzzleBox.Game.core.CommonUtils.Random;
        var centre = AppParam.offxy;
        for (var k = 0; k < 10; k++)
        {
            var from = centre + new Vector2(random.Next(-3, 4) * 40f, random.Next(-3, 4) * 40f);
            UIExpFly.Fly(from, GlobalData._ExpTarget, k * 0.05f, null);
        }

        Msg.Send(MsgID.UpLv, _Exp);
        var after = Msg.Send(MsgID.GetLv)?._I ?? 1;
        var cb = _after;
        _after = null;
        base.Close();
        Timers.CallLater(1.5f, _ =>
        {
            if (before == after)
            {
                cb?.Invoke();
                return;
            }

            Msg.Send(MsgID.OpenLevelUp, 0, 0, () => Timers.CallLater(1f, cb is null ? static () => { } : cb));
        }, null);
    }
}
