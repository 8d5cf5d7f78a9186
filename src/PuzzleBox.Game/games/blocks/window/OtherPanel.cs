using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using VantiroStudio;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The score panel of the block-puzzle screen: the score counting up, the best score, the pause button and the guide text.</summary>
public sealed class OtherPanel
{
    public const string ScoreTitle = "得分[大]";

    private readonly Container _wnd;

    /// <summary>The key of the guide text on screen, shown again in a new language; null when none was shown.</summary>
    private string? _guideKey;

    public OtherPanel(Container wnd)
    {
        _wnd = wnd;
        _ScoreTitle = wnd.GetChildOrNull("_ScoreTitle") as ITextHolder;
        if (wnd.GetChildOrNull("_ScoreLab") is ITextHolder score)
            _ScoreLab = new UILabelInt(score);
        _MaxScoreLab = wnd.GetChildOrNull<ProgressBar>("_MaxScoreLab");
        _PauseBtn = wnd.GetChildOrNull<Button>("_PauseBtn");
        _PauseBtn?.Click += _ => Msg.Send(MsgID.Pause);
        _GuideLab = wnd.GetChildOrNull("_GuideLab");
        ChangeLge();
    }

    public ITextHolder? _ScoreTitle { get; }

    public UILabelInt? _ScoreLab { get; }

    public ProgressBar? _MaxScoreLab { get; }

    public Button? _PauseBtn { get; }

    public Node? _GuideLab { get; }

    public void ChangeLge()
    {
        _ScoreTitle?._MText = ScoreTitle;
        if (_guideKey is not null && _GuideLab is ITextHolder guide)
            guide.MTextFormat(_guideKey, "\n");
    }

    /// <summary>Shows the score at once and the best without animation: the screen as it opens.</summary>
    public void ShowNow(int score, int best)
    {
        _ScoreLab?.SetValueNow(0);
        _ScoreLab?.SetValue(score, 0, null, null, 16, 40);
        if (_MaxScoreLab is { } bar)
        {
            bar.Max = Math.Max(best, 1);
            bar.TweenValue(best, 0.5f);
        }
    }

    /// <summary>The score counts to <paramref name="score"/> in 40 steps of 16 ms; the best rises to <paramref name="best"/> in 0.5 s if it shows less.</summary>
    public void ShowScore(int score, int best)
    {
        if (_MaxScoreLab is { } bar && bar.Value < best)
        {
            bar.Max = Math.Max(best, bar.Max);
            bar.TweenValue(best, 0.5f);
        }

        _ScoreLab?.SetValue(score, 0, null, null, 16, 40);
    }

    public void OnUpdate(int tick) => _ScoreLab?.OnUpdate(tick);

    /// <summary>The pause and coin buttons shown or hidden (the guide hides them).</summary>
    public void ShowButtons(bool shown)
    {
        _PauseBtn?.Visible = shown;
        _wnd.GetChildOrNull("_CoinBtn")?.Visible = shown;
    }

    /// <summary>The guide's text, faded in over a second.</summary>
    public void ShowGuideText(string key)
    {
        if (_GuideLab is null)
            return;
        _guideKey = key;
        if (_GuideLab is ITextHolder text)
            text.MTextFormat(key, "\n");
        _GuideLab.KillTweens();
        _GuideLab.Alpha = 0f;
        _GuideLab.Visible = true;
        _GuideLab.TweenFade(1f, 1f);
    }

    public void FadeGuideText(float delay, float seconds)
    {
        if (_GuideLab is null)
            return;
        _GuideLab.KillTweens();
        _GuideLab.TweenFade(0f, seconds).SetDelay(delay);
    }
}
