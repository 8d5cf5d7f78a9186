/*
 * Drives timed changes to an owner's children from clock ticks. Play goes through Begin, which
 * rewinds the items, looks up their targets and joins UIClock, then FirstStep applies what is due
 * at time 0. Each Tick advances the shared elapsed time and calls Update on the items; Start
 * captures an item's values when it falls due, and Apply or Shake writes the current one. Once all
 * items are done, Tick begins another cycle or calls End and then the completion.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Transitions;

/// <summary>
/// A named timeline of a component: items at times that set or tween the component's children. It plays
/// on the toolkit clock a number of times and calls its completion once, after the last time.
/// </summary>
public sealed class Transition(Container owner, string name) : ITicker
{
    private readonly List<TransitionItem> _items = [];
    /// <summary>
    /// Seconds into the current cycle, with the delay not counted.
    /// </summary>
    private float _elapsed;
    private float _delay;
    /// <summary>
    /// Cycles left, the current one included; negative means repeat for ever.
    /// </summary>
    private int _timesLeft;
    /// <summary>
    /// True only during the zero-length tick inside Play, where it holds back the end of a cycle.
    /// </summary>
    private bool _starting;
    /// <summary>
    /// At most one of the two completions is set, as End clears both.
    /// </summary>
    private Action? _onComplete;
    private Action<object?>? _onCompleteWithContext;
    private object? _context;

    /// <summary>Plays the sound items; set by the game. Without it sound items are skipped.</summary>
    public static TransitionSound? Sound { get; set; }

    public string Name { get; } = name;

    public Container Owner { get; } = owner;

    public IReadOnlyList<TransitionItem> Items => _items;

    /// <summary>Plays by itself when the component is shown on the stage.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>
    /// Read like the times of Play: 0 counts as 1 and a negative number repeats for ever.
    /// </summary>
    public int AutoPlayTimes { get; set; } = 1;

    public float AutoPlayDelay { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds from the first item to the end of the last.</summary>
    public float Duration
    {
        get
        {
            var d = 0f;
            foreach (var i in _items)
                d = MathF.Max(d, i.End);
            return d;
        }
    }

    /// <summary>
    /// The target is looked up by the next Begin. Adding from something an item sets off during
    /// Tick would break the loop over the list.
    /// </summary>
    public void AddItem(TransitionItem item) => _items.Add(item);

    /// <summary>Plays <paramref name="times"/> times (-1 for ever) after <paramref name="delay"/> seconds, then calls <paramref name="onComplete"/> once.</summary>
    public void Play(Action? onComplete = null, int times = 1, float delay = 0f)
    {
        // Begin comes first because it may call End, which clears the completion; a play still
        // running is replaced and its completion dropped.
        Begin(times, delay);
        _onComplete = onComplete;
        FirstStep();
    }

    /// <summary>Like <see cref="Play(Action?, int, float)"/> with a completion that takes a context, so no closure is needed.</summary>
    public void Play(Action<object?> onComplete, object? context, int times = 1, float delay = 0f)
    {
        Begin(times, delay);
        _onCompleteWithContext = onComplete;
        _context = context;
        FirstStep();
    }

    /// <summary>Stops playing; with <paramref name="setToEnd"/> every item not yet done jumps to its end value. The completion is not called.</summary>
    public void Stop(bool setToEnd = true)
    {
        if (!IsPlaying)
            return;
        if (setToEnd)
        {
            // Items finish in list order, so when two drive the same property the later one's
            // value stays.
            foreach (var item in _items)
            {
                if (item.Done || item.Target is null || item.Kind == TransitionItemKind.Sound)
                    continue;
                // Captures start and end values for Finish to use; pages, nested transitions and
                // visibility already take effect here.
                if (!item.Started)
                    Start(item, skipEffects: true);
                Finish(item);
            }
        }
        else
        {
            foreach (var item in _items)
            {
                // A shake stopped midway would leave its target off its resting place; other
                // tweens stay where they are.
                if (item is { Kind: TransitionItemKind.Shake, Started: true, Done: false, Target: { } t })
                    t.Position = item.StartValue;
            }
        }

        End();
    }

    public void Tick(float deltaSeconds)
    {
        if (!IsPlaying)
            return;
        if (_delay > 0f)
        {
            _delay -= deltaSeconds;
            if (_delay > 0f)
                return;
            // The part of the tick beyond the delay is played: a delay of 0.1 and a tick of 0.25
            // leave 0.15.
            deltaSeconds = -_delay;
            _delay = 0f;
        }

        _elapsed += deltaSeconds;
        var allDone = true;
        foreach (var item in _items)
        {
            Update(item);
            allDone &= item.Done;
        }

        if (!allDone || _starting)
            return;
        // A negative count is not decremented, so it never runs out. With 3, the ends of the
        // cycles give 2, 1 and 0, and the last falls through to the completion.
        if (_timesLeft < 0 || --_timesLeft > 0)
        {
            // The time past the end of this cycle belongs to the next one.
            _elapsed = MathF.Max(0f, _elapsed - Duration);
            // Updating at once shows the new cycle's first items in this same tick. A tick
            // spanning several cycles starts only one; the rest stays in _elapsed for later ticks.
            foreach (var item in _items)
            {
                item.Rewind();
                Update(item);
            }

            return;
        }

        // Copied because End clears the fields. End runs before the call, so a completion that
        // plays this transition again does not have its new run ended.
        var done = _onComplete;
        var doneWithContext = _onCompleteWithContext;
        var context = _context;
        End();
        if (done is not null)
            done();
        else
            doneWithContext?.Invoke(context);
    }

    /// <summary>
    /// Leaving the stage stops any play of an AutoPlay transition, even one started by hand,
    /// without jumping to the end or calling the completion.
    /// </summary>
    internal void OnOwnerStageChanged(bool onStage)
    {
        if (!AutoPlay)
            return;
        if (onStage)
            Play(null, AutoPlayTimes, AutoPlayDelay);
        else
            Stop(setToEnd: false);
    }

    private void Begin(int times, float delay)
    {
        if (IsPlaying)
            End();
        foreach (var item in _items)
        {
            item.Rewind();
            // No name means the owner itself. The lookup happens once per Play, not per cycle.
            item.Target = item.TargetName is null ? Owner : Owner.FindChild(item.TargetName);
        }

        IsPlaying = true;
        _elapsed = 0f;
        _delay = delay;
        _timesLeft = times == 0 ? 1 : times;
        UIClock.Add(this);
    }

    // Items at time 0 take effect at once, so nothing shows in its pre-transition state for a frame;
    // the completion still waits for the clock.
    private void FirstStep()
    {
        // With a delay, nothing changes until the clock has used it up.
        if (_delay > 0f)
            return;
        _starting = true;
        Tick(0f);
        _starting = false;
    }

    private void End()
    {
        IsPlaying = false;
        _onComplete = null;
        _onCompleteWithContext = null;
        _context = null;
        UIClock.Remove(this);
    }

    private void Update(TransitionItem item)
    {
        if (item.Done || _elapsed < item.Time)
            return;
        // A missing target counts as done; otherwise the cycle could not end.
        if (item.Target is null)
        {
            item.Done = true;
            return;
        }

        if (!item.Started)
            Start(item, skipEffects: false);
        // Start may already have finished an item that takes no time.
        if (item.Done)
            return;
        // A duration of 0 goes straight to 1 and avoids a division by zero. Time 0.5 and duration
        // 2 give 0.5 at 1.5 seconds.
        var linear = item.Duration <= 0f ? 1f : MathF.Min(1f, (_elapsed - item.Time) / item.Duration);
        if (item.Kind == TransitionItemKind.Shake)
            Shake(item, linear);
        else
            Apply(item, Eases.Evaluate(item.Ease, linear));
        if (linear >= 1f)
            item.Done = true;
    }

    /// <summary>
    /// Callers check that the target is not null. With skipEffects only the sound call is left out.
    /// </summary>
    private void Start(TransitionItem item, bool skipEffects)
    {
        item.Started = true;
        var target = item.Target!;
        switch (item.Kind)
        {
            case TransitionItemKind.Sound:
                if (!skipEffects && item.Text is { } sound)
                    Sound?.Invoke(sound, item.Amount);
                item.Done = true;
                return;
            case TransitionItemKind.Page:
                SetPage(item, target);
                item.Done = true;
                return;
            case TransitionItemKind.Nested:
                // The nested transition runs on its own and is not waited for, so this one may
                // complete first; an unknown name is ignored.
                if (target is Container c && item.Text is { } nested)
                    c.GetTransitionOrNull(nested)?.Play(null, item.Times);
                item.Done = true;
                return;
            case TransitionItemKind.Visible:
                target.Visible = item.Visible;
                item.Done = true;
                return;
            case TransitionItemKind.Shake:
                // The resting position, which the offsets are added to and which is put back at
                // the end.
                item.StartValue = target.Position;
                return;
            case TransitionItemKind.Color:
                // A target without a colour reads as white, and Apply then writes nothing to it.
                var current = (target as IColored)?.Color ?? ColorF.White;
                item.StartColor = item.FromColor ?? current;
                break;
            default:
                // Read when the item falls due, not at Play, so it includes what earlier items
                // have done.
                var now = Read(item.Kind, target);
                item.StartValue = Fill(item.From ?? now, now);
                item.EndValue = Fill(item.To, now);
                break;
        }

        // An item that is no tween jumps to its end value as soon as it is due.
        if (!item.IsTween)
        {
            Finish(item);
            item.Done = true;
        }
    }

    /// <summary>
    /// Brings an item to its final state. For a shake that is the resting position; the kinds that
    /// return here did their work in Start.
    /// </summary>
    private static void Finish(TransitionItem item)
    {
        if (item.Kind == TransitionItemKind.Shake)
            item.Target!.Position = item.StartValue;
        else if (item.Kind is TransitionItemKind.Sound or TransitionItemKind.Page or TransitionItemKind.Nested or TransitionItemKind.Visible)
            return;
        else
            Apply(item, 1f);
        item.Done = true;
    }

    private static void Apply(TransitionItem item, float t)
    {
        var target = item.Target!;
        if (item.Kind == TransitionItemKind.Color)
        {
            if (target is IColored colored)
                colored.Color = Lerp(item.StartColor, item.ToColor, t);
            return;
        }

        // Lerp does not clamp, so an ease value above 1 goes past the end value. Alpha and
        // rotation travel in X, as Read stores them; a new kind needs a case in both methods.
        var v = Vector2.Lerp(item.StartValue, item.EndValue, t);
        switch (item.Kind)
        {
            case TransitionItemKind.Position:
                target.SetPosition(v.X, v.Y);
                break;
            case TransitionItemKind.Size:
                target.SetSize(v.X, v.Y);
                break;
            case TransitionItemKind.Scale:
                target.SetScale(v.X, v.Y);
                break;
            case TransitionItemKind.Pivot:
                target.SetPivot(v.X, v.Y, target.PivotAsAnchor);
                break;
            case TransitionItemKind.Alpha:
                target.Alpha = v.X;
                break;
            case TransitionItemKind.Rotation:
                target.Rotation = v.X;
                break;
        }
    }

    private void Shake(TransitionItem item, float linear)
    {
        var target = item.Target!;
        if (linear >= 1f)
        {
            target.Position = item.StartValue;
            return;
        }

        // Fades out in a straight line: an amount of 10 is down to 7.5 after a quarter of the
        // duration.
        var strength = item.Amount * (1f - linear);
        // The offsets depend only on the elapsed time, with no random source, and stay within the
        // strength on each axis.
        var phase = _elapsed * 97f;
        target.SetPosition(
            item.StartValue.X + (MathF.Sin(phase * 1.7f) * strength),
            item.StartValue.Y + (MathF.Cos(phase * 2.3f) * strength));
    }

    private void SetPage(TransitionItem item, Node target)
    {
        // A target that is no container has no controllers to search, so the owner's are used.
        var holder = target as Container ?? Owner;
        if (item.Text is not { } controllerName || holder.GetControllerOrNull(controllerName) is not { } controller || item.Page is not { } page)
            return;
        var index = controller.IndexOf(page);
        // A page name wins over a number: "2" is tried as an index only when no page has that
        // name. An index out of range changes nothing.
        if (index < 0 && int.TryParse(page, out var n))
            index = n;
        if (index >= 0 && index < controller.PageCount)
            controller.SelectedIndex = index;
    }

    private static Vector2 Read(TransitionItemKind kind, Node n) => kind switch
    {
        TransitionItemKind.Position => n.Position,
        TransitionItemKind.Size => n.Size,
        TransitionItemKind.Scale => n.Scale,
        TransitionItemKind.Pivot => n.Pivot,
        TransitionItemKind.Alpha => new Vector2(n.Alpha, 0f),
        TransitionItemKind.Rotation => new Vector2(n.Rotation, 0f),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// NaN means "keep this component": (NaN, 50) with a current (10, 20) gives (10, 50), so only Y
    /// moves.
    /// </summary>
    private static Vector2 Fill(Vector2 v, Vector2 current) =>
        new(float.IsNaN(v.X) ? current.X : v.X, float.IsNaN(v.Y) ? current.Y : v.Y);

    private static ColorF Lerp(ColorF a, ColorF b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
