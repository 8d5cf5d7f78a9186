using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.mini;
using PuzzleBox.Game.services;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Input;
using PuzzleBox.Toolkit.Transitions;
using PuzzleBox.Toolkit.Tweening;

namespace NiePaopao;

/// <summary>
/// The bubble sheet: 36 bubbles in six colour rows, popped by touching or swiping over them, 10 points a pop
/// towards a lifetime total. A full sheet flips over on release, celebrates and comes back in new colours.
/// The backgrounds cross-fade one into the next every six seconds.
/// </summary>
public sealed class NiePaopaoGameWnd2 : ScoreToyWnd
{
    public const string Package = "NiePaopao";
    public const string ScoreKey = "_NiePaopaoScore2";
    public const string PopSound = "捏泡泡-2";
    public const string GoodSound = "连续2个合成";
    public const string Caption = "捏泡泡";
    public const string GoodWord = "太棒了！";

    public const int Rows = 6;
    public const int Count = Rows * Rows;
    public const int Gain = 10;

    /// <summary>A touch pops the nearest whole bubble closer than this, in design pixels.</summary>
    public const float PopReach = 54f;

    public const int BackgroundCount = 7;
    public const int FirstBackgroundChange = 5000;
    public const int BackgroundEvery = 6000;
    public const float FlipSeconds = 0.8f;

    private static readonly string[] ColorHex = ["#b65d0e", "#ac00b2", "#ab0a0a", "#ab8e08", "#054db0", "#009111"];

    private static readonly Action<float, object?> FlipStep = static (x, o) => ((NiePaopaoGameWnd2)o!).Flip(x);
    private static readonly Action<object?> HideFaded = static o => ((Node)o!).Visible = false;

    /// <summary>The icons of each colour, whole and popped, made once.</summary>
    private static readonly string[] WholeIcons = Icons(1);
    private static readonly string[] PoppedIcons = Icons(0);

    private readonly TouchHandler _onSwipe;
    private readonly TouchHandler _onEnd;

    /// <summary>The bubbles "p0" to "p35"; bubble i lies in row i / 6.</summary>
    public readonly List<Button> _Ps = [];

    public readonly List<ColorF> _Colors = [];

    /// <summary>The coloured row lines "line1" to "line6".</summary>
    public readonly List<ImageNode> _LineImg = [];

    public Container? _Panel;
    public Node? _TouchPanel;
    public Vector2 _PanelPos;
    public Transition? _ShowGood;
    public Node? _Bg;
    public int bgindex;

    /// <summary>Milliseconds until the next background; lives with the window object, so it carries over between openings.</summary>
    public int _RefashTime = FirstBackgroundChange;

    public float _oldV;
    private ITextHolder? _goodWord;

    public NiePaopaoGameWnd2()
    {
        _onSwipe = OnSwipe;
        _onEnd = OnTouchEnd;
    }

    public override string _PkgName => Package;

    public override string _WndName => "NiePaopaoWnd2";

    protected override string TotalKey => ScoreKey;

    protected override string CaptionKey => Caption;

    /// <summary>Whether every bubble of the sheet is popped.</summary>
    public bool IsFull => _Ps.Count > 0 && _Ps.TrueForAll(static p => p.Selected);

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        _Ps.Clear();
        _LineImg.Clear();
        _Colors.Clear();
        OpenScore(wnd);
        _goodWord = wnd.FindChild("good/word") as ITextHolder;
        _ShowGood = wnd.GetTransition("_ShowGood");
        _Panel = wnd.GetChild<Container>("_Panel");
        _TouchPanel = _Panel?.GetChild("_TouchPanel");
        if (_TouchPanel is { } touch)
        {
            touch.Draggable = true;
            touch.TouchBegin += _onSwipe;
            touch.TouchMove += _onSwipe;
            touch.TouchEnd += _onEnd;
            _PanelPos = touch.Position;
        }

        AddScore(0);
        bgindex = 0;
        for (var i = 1; i <= Rows; i++)
        {
            if (_Panel?.GetChild<ImageNode>("line" + i) is { } line)
                _LineImg.Add(line);
            _Colors.Add(ParseColor(ColorHex[i - 1]));
        }

        ShowFirstBackground(wnd);
        if (_Panel is not null)
        {
            for (var i = 0; i < Count; i++)
            {
                if (_Panel.GetChild<Button>("p" + i) is { } bubble)
                    _Ps.Add(bubble);
            }
        }

        PaintSheet(popped: false);
        WireVibration(wnd.GetChild<Button>("_VibBtn"));
        WireSound(wnd.GetChild<Button>("_SoundBtn"));
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        _goodWord?._MText = GoodWord;
    }

    public override void Close()
    {
        if (!_Exist)
            return;
        Msg.Send(MsgID.CloseNiePaopao);
        Msg.Send(MsgID.OpenMenuWnd);
        base.Close();
    }

    public override void OnUpdate(int tick)
    {
        _RefashTime -= tick;
        if (_RefashTime >= 0 || _Wnd is null)
            return;
        _RefashTime = BackgroundEvery;
        if (_Bg is { } shown)
            shown.TweenFade(0f, 1f).OnComplete(HideFaded, shown);
        if (_Wnd.GetChildOrNull("bg" + bgindex) is { } next)
        {
            next.KillTweens();
            _Wnd.SetChildIndex(next, 0);
            next.Visible = true;
            next.Alpha = 1f;
            _Bg = next;
        }

        bgindex = (bgindex + 1) % BackgroundCount;
    }

    /// <summary>Adds <paramref name="g"/> to the total, counts a bubble step and reports the total.</summary>
    public void AddScore(int g)
    {
        _Score += g;
        Msg.Send(MsgID.CompleteTask, TaskType.PINCH_BUBBLES, 1, true);
        Msg.Send(MsgID.ReportScore, GPGSIds.leaderboard_pinch_bubbles_score, (long)_Score);
        ShowScore();
    }

    /// <summary>The whole bubble nearest to <paramref name="local"/> (in the sheet's space) closer than the reach; the earlier wins a tie.</summary>
    public Button? Nearest(Vector2 local)
    {
        Button? best = null;
        var bestDistance = PopReach;
        foreach (var p in _Ps)
        {
            if (p.Selected)
                continue;
            var d = Vector2.Distance(p.Position, local);
            if (d < bestDistance)
            {
                best = p;
                bestDistance = d;
            }
        }

        return best;
    }

    private void OnSwipe(TouchEvent e)
    {
        if (_Panel is null || Nearest(e.LocalPosition(_Panel)) is not { } bubble)
            return;
        Msg.PlaySound(PopSound);
        AddScore(Gain);
        PlayerPrefsMgr.SetInt(ScoreKey, _Score);
        Msg.Send(MsgID.SetVibrator, 3, 140);
        bubble.FireClick();
    }

    private void OnTouchEnd(TouchEvent e)
    {
        _TouchPanel?.Position = _PanelPos;
        if (!IsFull)
            return;
        _ShowGood?.Play();
        Msg.PlaySound(GoodSound);
        Tweens.Kill(this);
        Tweens.Value(0f, 180f, FlipSeconds, FlipStep, this).SetEase(Ease.QuadOut).SetTarget(this);
        var w = AppParam.GUIBaseWidth > 0 ? AppParam.GUIBaseWidth : 720f;
        var h = AppParam.GUIBaseHeight > 0 ? AppParam.GUIBaseHeight : 1280f;
        Victory_Right.Get(new ScenePos(w, -h / 2f), 1f, 1f);
        Victory_Left.Get(new ScenePos(0f, -h / 2f), 1f, 1f);
    }

    /// <summary>
    /// One step of the flip: the sheet turns about its vertical axis to x - 180 degrees, its back showing until
    /// x passes 90, where the fresh colours come in.
    /// </summary>
    private void Flip(float x)
    {
        if (_Panel is not { IsDisposed: false } panel)
            return;
        panel.ScaleX = MathF.Cos((x - 180f) * MathF.PI / 180f);
        if (x > 90f)
        {
            panel.Visible = true;
            if (_oldV <= 90f)
                PaintSheet(popped: true);
        }

        _oldV = x;
    }

    private void ShowFirstBackground(Container wnd)
    {
        for (var i = 0; i < BackgroundCount; i++)
        {
            if (wnd.GetChildOrNull("bg" + i) is { } bg)
                bg.Visible = i == bgindex;
        }

        _Bg = wnd.GetChild("bg" + bgindex);
        _Bg?.Alpha = 1f;
        bgindex++;
    }

    /// <summary>
    /// New colours for the sheet: a random order of the six, one per row, on the bubbles and their lines. A
    /// popped sheet is clicked whole again.
    /// </summary>
    private void PaintSheet(bool popped)
    {
        var order = CommonUtils.RandomNum(Rows);
        for (var i = 0; i < _Ps.Count; i++)
        {
            var c = order[i / Rows];
            var bubble = _Ps[i];
            bubble.Icon = WholeIcons[c];
            bubble.SelectedIcon = PoppedIcons[c];
            if (popped)
                bubble.FireClick();
        }

        for (var i = 0; i < _LineImg.Count; i++)
            _LineImg[i].Color = _Colors[order[i]];
    }

    private static ColorF ParseColor(string hex) =>
        ColorF.FromRgb(uint.Parse(hex.AsSpan(1), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture));

    private static string[] Icons(int state) =>
        [.. Enumerable.Range(1, Rows).Select(c => ItemUrl.Of(Package, $"p_{c}_{state}"))];
}
