using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Transitions;

/// <summary>
/// One step of a transition: at <see cref="Time"/> it sets a property of its target, or tweens it over
/// <see cref="Duration"/>. A vector component that is NaN keeps the target's value; a tween without a
/// start value starts from where the target is when the item begins.
/// </summary>
public sealed class TransitionItem(TransitionItemKind kind)
{
    public TransitionItemKind Kind { get; } = kind;

    public float Time { get; set; }

    /// <summary>Seconds of the tween (or of the shake); 0 sets the value at once.</summary>
    public float Duration { get; set; }

    public Ease Ease { get; set; } = Ease.QuadOut;

    /// <summary>Name path of the child it acts on, or null for the component itself.</summary>
    public string? TargetName { get; set; }

    public Vector2? From { get; set; }

    public Vector2 To { get; set; } = new(float.NaN, float.NaN);

    public ColorF? FromColor { get; set; }

    public ColorF ToColor { get; set; } = ColorF.White;

    /// <summary>Visible items: whether the target shows.</summary>
    public bool Visible { get; set; }

    /// <summary>Sound name, controller name (page items) or transition name (nested items).</summary>
    public string? Text { get; set; }

    /// <summary>Page items: the page, by name or index.</summary>
    public string? Page { get; set; }

    /// <summary>Nested items: how many times the nested transition plays (-1 for ever).</summary>
    public int Times { get; set; } = 1;

    /// <summary>Sound items: the volume; shake items: the strength in design units.</summary>
    public float Amount { get; set; } = 1f;

    internal Node? Target;
    internal bool Started;
    internal bool Done;
    internal Vector2 StartValue;
    internal Vector2 EndValue;
    internal ColorF StartColor;

    internal bool IsTween => Duration > 0f && Kind is not (TransitionItemKind.Visible or TransitionItemKind.Sound
        or TransitionItemKind.Page or TransitionItemKind.Nested);

    internal float End => Time + Duration;

    internal void Rewind()
    {
        Started = false;
        Done = false;
    }
}
