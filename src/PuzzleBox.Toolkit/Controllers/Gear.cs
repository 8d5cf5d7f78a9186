using System.Numerics;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Controllers;

/// <summary>
/// Sets one property of a node from a controller's page: a value per listed page, and for the other pages
/// the value the node had in the design. Visible gears list the pages on which the node is shown.
/// Vector gears may tween to the new value.
/// </summary>
public sealed class Gear
{
    private readonly Dictionary<int, GearValue> _values = [];
    private readonly GearValue _designValue;
    private TweenHandle _tween;

    public Gear(Node node, Controller controller, GearKind kind)
    {
        Node = node;
        Controller = controller;
        Kind = kind;
        _designValue = Read();
        controller.AddGear(this);
    }

    public Node Node { get; }

    public Controller Controller { get; }

    public GearKind Kind { get; }

    /// <summary>Seconds a change of page takes for position, size, scale, alpha and rotation; 0 to jump.</summary>
    public float TweenDuration { get; set; }

    public Ease Ease { get; set; } = Ease.QuadOut;

    /// <summary>The value of a page (for a visible gear: a page on which the node shows).</summary>
    public void SetValue(int page, GearValue value) => _values[page] = value;

    internal void Apply(int page, bool animate)
    {
        if (Kind == GearKind.Visible)
        {
            Node.Visible = _values.ContainsKey(page);
            return;
        }

        var v = _values.TryGetValue(page, out var given) ? given : _designValue;
        var seconds = animate && Node.IsOnStage ? TweenDuration : 0f;
        _tween.Kill();
        switch (Kind)
        {
            case GearKind.Position when seconds > 0f:
                _tween = Tweens.Move(Node, v.Vector, seconds).SetEase(Ease);
                break;
            case GearKind.Position:
                Node.Position = v.Vector;
                break;
            case GearKind.Size when seconds > 0f:
                _tween = Tweens.Resize(Node, v.Vector, seconds).SetEase(Ease);
                break;
            case GearKind.Size:
                Node.Size = v.Vector;
                break;
            case GearKind.Scale when seconds > 0f:
                _tween = Tweens.Scale(Node, v.Vector, seconds).SetEase(Ease);
                break;
            case GearKind.Scale:
                Node.Scale = v.Vector;
                break;
            case GearKind.Alpha when seconds > 0f:
                _tween = Tweens.Fade(Node, v.Vector.X, seconds).SetEase(Ease);
                break;
            case GearKind.Alpha:
                Node.Alpha = v.Vector.X;
                break;
            case GearKind.Rotation when seconds > 0f:
                _tween = Tweens.Rotate(Node, v.Vector.X, seconds).SetEase(Ease);
                break;
            case GearKind.Rotation:
                Node.Rotation = v.Vector.X;
                break;
            case GearKind.Text when Node is ITextHolder holder:
                holder.Text = v.Text ?? string.Empty;
                break;
            case GearKind.Icon when Node is IIconHolder holder:
                holder.Icon = v.Text;
                break;
            case GearKind.Color when Node is IColored colored:
                colored.Color = v.Color;
                break;
        }
    }

    private GearValue Read() => Kind switch
    {
        GearKind.Position => new GearValue(Node.Position, default, null),
        GearKind.Size => new GearValue(Node.Size, default, null),
        GearKind.Scale => new GearValue(Node.Scale, default, null),
        GearKind.Alpha => new GearValue(new Vector2(Node.Alpha, 0f), default, null),
        GearKind.Rotation => new GearValue(new Vector2(Node.Rotation, 0f), default, null),
        GearKind.Text => new GearValue(default, default, (Node as ITextHolder)?.Text),
        GearKind.Icon => new GearValue(default, default, (Node as IIconHolder)?.Icon),
        GearKind.Color => new GearValue(default, (Node as IColored)?.Color ?? Engine.Rendering.ColorF.White, null),
        _ => default,
    };
}
