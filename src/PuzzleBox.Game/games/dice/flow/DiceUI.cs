using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>
/// The top bar of the game window: best and today's best, the running score counting up, the level
/// button, pause, replay, and the theme and gift buttons once the start targets are done.
/// </summary>
public sealed class DiceUI
{
    public const int CountTicks = 64;

    private readonly Button? _best;
    private readonly Button? _today;
    private readonly Button? _lv;
    private readonly Button? _star;
    private readonly Button? _theme;
    private readonly Button? _gift;
    private readonly Node? _giftEffect;
    private readonly ITextHolder? _dayBest;

    public DiceUI(Container wnd)
    {
        var head = wnd.GetChild<Container>("_Head");
        _best = head?.GetChild<Button>("_Best");
        _today = head?.GetChild<Button>("_Score");
        _lv = head?.GetChild<Button>("_LvLab");
        _dayBest = head?.GetChildOrNull("title1") as ITextHolder;
        // Like the replay button, only while a game runs: leaving home during a game over would bring its end windows over the menu.
        head?.GetChild<Button>("_Pause")?.Click += _ =>
        {
            if (GlobalData._Start)
                Msg.Send(MsgID.OpenPauseWnd, 0);
        };
        _lv?.Click += _ => Msg.Send(MsgID.OpenLevelMedalWnd);
        _star = wnd.GetChild<Button>("_StarBtn");
        _theme = wnd.GetChildOrNull<Button>("_Theme");
        _gift = wnd.GetChildOrNull<Button>("_Gift");
        _theme?.Click += _ => Msg.Send(MsgID.OpenTheme);
        _giftEffect = _gift?.GetChildOrNull("_Effect");
        _gift?.Click += _ => TimeGiftMgr.ToGet(GlobalData._TimeGiftCoins, GlobalData._TimeGiftCoins, null);
        wnd.GetChild<Button>("_Repaly")?.Click += _ =>
        {
            if (GlobalData._Start)
                Msg.Send(MsgID.OpenReplayWnd);
        };
    }

    /// <summary>The bar's words in the current language: at opening and after every change of language.</summary>
    public void ChangeLge() => _dayBest?._MText = "Day Best";

    /// <summary>The score on screen (counting towards the real one).</summary>
    public float _Score;

    public float _Infer;

    public bool _LoopScore;

    public int _Shown = -1;

    /// <summary>Milliseconds to the gift button's next refresh.</summary>
    public int _Tick;

    /// <summary>Shows the level and its badge (a new badge every ten levels).</summary>
    public void RefreshLevel()
    {
        if (_lv is null)
            return;
        var level = Msg.Send(MsgID.GetLv)?._I ?? 1;
        _lv.Title = level.ToString(CultureInfo.InvariantCulture);
        _lv.Icon = LevelBadge.Url(level);
        GlobalData._ExpTarget = _lv.GlobalCenter;
    }

    /// <summary>The score counts up to the real one in 64 ticks; best and today's best are redrawn at once.</summary>
    public void RefreshScore()
    {
        var real = GlobalData._Score;
        if (_Score >= real)
        {
            _Score = real;
            _LoopScore = false;
            ShowScore(real);
        }
        else
        {
            _Infer = (real - _Score) / CountTicks;
            _LoopScore = true;
        }

        _best?.Title = GlobalData._HigthScore.ToString(CultureInfo.InvariantCulture);
        _today?.Title = GlobalData._DailyScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the score at once (a restored or a new game).</summary>
    public void SetScoreNow()
    {
        _Score = GlobalData._Score;
        _LoopScore = false;
        _Shown = -1;
        RefreshScore();
    }

    public void OnUpdate(int tick)
    {
        if (_LoopScore)
        {
            var real = GlobalData._Score;
            _Score += _Infer;
            if (_Score >= real)
            {
                _Score = real;
                _LoopScore = false;
            }

            ShowScore((int)_Score);
        }

        var done = GlobalData._TargetComplete;
        _theme?.Visible = done;
        _gift?.Visible = done;
        if (!done)
            return;
        _Tick -= tick;
        if (_Tick > 0)
            return;
        _Tick = 1000;
        RefreshGift();
    }

    /// <summary>"Free" with its sparkle when the timed gift is ready, otherwise the time left.</summary>
    private void RefreshGift()
    {
        var ready = TimeGiftMgr.HasGet();
        _giftEffect?.Visible = ready;
        if (ready)
            _gift?._MText = TimeGiftMgr.FreeKey;
        else
            _gift?.Title = TimeGiftMgr.GetTime();
    }

    private void ShowScore(int value)
    {
        if (value == _Shown || _star is null)
            return;
        _Shown = value;
        _star.Title = value.ToString(CultureInfo.InvariantCulture);
    }
}
