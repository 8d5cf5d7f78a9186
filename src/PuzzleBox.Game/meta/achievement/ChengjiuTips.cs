using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Transitions;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The toast of a reached achievement level: it drops in near the top of the screen over whatever is
/// shown, lets every touch through, and leaves by itself. Levels reached together show one after another,
/// one per achievement (its highest); a level already shown in this run is not shown again.
/// </summary>
public sealed class ChengjiuTips
{
    public const string Sound = "成就";
    public const string LvFormat = "Lv.{0}";
    public const string Caption = "成就达成！";

    /// <summary>A short beat before the first toast, so it never drops in during the frame that reached the level.</summary>
    public const float LeadSeconds = 0.3f;

    /// <summary>Where the toast's centre sits below the top of the usable screen.</summary>
    private const float FromTop = 200f;

    private readonly HashSet<int> _shown = [];
    private readonly List<config.Task> _waiting = [];
    private Transition? _show;
    private bool _busy;

    /// <summary>The toast's component, made for the first toast.</summary>
    public Container? _Tip { get; private set; }

    /// <summary>The level on screen now, or null.</summary>
    public config.Task? _Current { get; private set; }

    /// <summary>Queues the record's level unless it was shown in this run already.</summary>
    public void Show(TaskData record)
    {
        if (!_shown.Add(record._TaskID))
            return;
        Wait(record._Data);
        if (_busy)
            return;
        _busy = true;
        Timers.CallLater(LeadSeconds, static o => ((ChengjiuTips)o!).Next(), this);
    }

    /// <summary>The levels waiting for their toast, first to show first.</summary>
    public IReadOnlyList<config.Task> _Waiting => _waiting;

    /// <summary>A higher level of an achievement already waiting takes its place in the line.</summary>
    private void Wait(config.Task row)
    {
        for (var i = 0; i < _waiting.Count; i++)
        {
            if (!string.Equals(_waiting[i].achievement, row.achievement, StringComparison.Ordinal))
                continue;
            if (row.lv > _waiting[i].lv)
                _waiting[i] = row;
            return;
        }

        _waiting.Add(row);
    }

    private void Next()
    {
        var row = _waiting.Count > 0 ? _waiting[0] : null;
        if (row is not null)
            _waiting.RemoveAt(0);
        if (row is null || !Ensure())
        {
            _busy = false;
            _Current = null;
            // Off the stage, its sparkle stops ticking until the next toast.
            _Tip?.RemoveFromParent();
            return;
        }

        _Current = row;
        var tip = _Tip!;
        Fill(tip, row);
        if (UIRoot.StageRoot is { } stage)
        {
            stage.AddChild(tip);
            var top = AppParam.GUIBaseHeight > 0 ? AppParam.offxy.Y - (AppParam.GUIBaseHeight * 0.5f) : 0f;
            tip.Position = new(stage.Width * 0.5f, top + FromTop);
        }

        Msg.PlaySound(Sound);
        if (_show is null)
            Next();
        else
            _show.Play(static o => ((ChengjiuTips)o!).Next(), this);
    }

    private static void Fill(Container tip, config.Task row)
    {
        if (tip.GetChild<Button>("tips") is not { } tips)
            return;
        tips._MText = row.achievement;
        if (tips.GetChild("caption") is ITextHolder caption)
            caption._MText = Caption;
        tips.Icon = UIPkg.ItemURL(ChengjiuWnd.Package, row.achievement);
        if (tips.GetChild("lv") is ITextHolder lv)
            lv.MTextFormat(LvFormat, row.lv + 1);
    }

    private bool Ensure()
    {
        if (_Tip is { IsDisposed: false })
            return true;
        UIPkg.Load(ChengjiuWnd.Package);
        _Tip = UIPkg.Create(ChengjiuWnd.Package, "ChengjiuTip");
        if (_Tip is null)
            return false;
        _Tip.Touchable = false;
        _Tip.SetPivot(0.5f, 0.5f, asAnchor: true);
        _Tip.RenderLayer = Toolkit.Stage.RenderLayers.UITop;
        _show = _Tip.GetTransition("show");
        return true;
    }
}
