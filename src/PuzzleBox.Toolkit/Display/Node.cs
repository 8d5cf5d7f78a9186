using System.Numerics;
using System.Runtime.CompilerServices;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// An element of the display tree. Its position is where its top-left corner sits in the parent (or where
/// its pivot sits, when the pivot is also the anchor); scale and rotation turn around the pivot, given as a
/// fraction 0..1 of the size. Everything is in design units of the 720 x 1280 canvas.
/// </summary>
public partial class Node
{
    private float _x;
    private float _y;
    private float _width;
    private float _height;
    private float _pivotX;
    private float _pivotY;
    private bool _pivotAsAnchor;
    private float _scaleX = 1f;
    private float _scaleY = 1f;
    private float _rotation;
    private Matrix3x2 _local = Matrix3x2.Identity;
    private bool _localDirty;
    private int _sortingOrder;
    private float _pressScale = 1f;
    private float _alpha = 1f;
    private bool _visible = true;
    private bool _grayed;
    private int _renderLayer;
    private BlendMode _blend;
    private Material? _material;

    /// <summary>The canvas transform of the last draw walk.</summary>
    internal WorldCache Drawn;

    /// <summary>Where the stage's last walk met the node in its kept drawing (see <see cref="RenderContext"/>).</summary>
    internal int DrawIndex = -1;

    /// <summary>What changed since the stage last drew, while the node waits in the stage's list of changed nodes.</summary>
    internal DrawChange PendingDraw;

    /// <summary>This node as a container, or null: one read for the draw walk rather than a type test.</summary>
    internal readonly Container? AsContainer;

    public Node() => AsContainer = this as Container;

    public string Name { get; set; } = string.Empty;

    /// <summary>Whatever the owner wants to keep with the node.</summary>
    public object? Data { get; set; }

    public Container? Parent { get; internal set; }

    /// <summary>The stage the node is shown on, or null while it is not under the stage's root.</summary>
    public UIStage? Stage { get; private set; }

    public bool IsOnStage => Stage is not null;

    public bool IsDisposed { get; private set; }

    public float X
    {
        get => _x;
        set => SetPosition(value, _y);
    }

    public float Y
    {
        get => _y;
        set => SetPosition(_x, value);
    }

    public Vector2 Position
    {
        get => new(_x, _y);
        set => SetPosition(value.X, value.Y);
    }

    public void SetPosition(float x, float y)
    {
        if (x == _x && y == _y)
            return;
        _x = x;
        _y = y;
        TransformChanged();
    }

    public float Width
    {
        get => _width;
        set => SetSize(value, _height);
    }

    public float Height
    {
        get => _height;
        set => SetSize(_width, value);
    }

    public Vector2 Size
    {
        get => new(_width, _height);
        set => SetSize(value.X, value.Y);
    }

    public void SetSize(float width, float height)
    {
        width = MathF.Max(0f, width);
        height = MathF.Max(0f, height);
        if (width == _width && height == _height)
            return;
        _width = width;
        _height = height;
        TransformChanged();
        OnSizeChanged();
    }

    /// <summary>The pivot as a fraction of the size (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot
    {
        get => new(_pivotX, _pivotY);
        set => SetPivot(value.X, value.Y, _pivotAsAnchor);
    }

    /// <summary>When true, <see cref="Position"/> is where the pivot sits rather than the top-left corner.</summary>
    public bool PivotAsAnchor
    {
        get => _pivotAsAnchor;
        set => SetPivot(_pivotX, _pivotY, value);
    }

    public void SetPivot(float x, float y, bool asAnchor = false)
    {
        _pivotX = x;
        _pivotY = y;
        _pivotAsAnchor = asAnchor;
        TransformChanged();
    }

    public float ScaleX
    {
        get => _scaleX;
        set => SetScale(value, _scaleY);
    }

    public float ScaleY
    {
        get => _scaleY;
        set => SetScale(_scaleX, value);
    }

    public Vector2 Scale
    {
        get => new(_scaleX, _scaleY);
        set => SetScale(value.X, value.Y);
    }

    public void SetScale(float x, float y)
    {
        if (x == _scaleX && y == _scaleY)
            return;
        _scaleX = x;
        _scaleY = y;
        TransformChanged();
    }

    /// <summary>Rotation in degrees, clockwise on screen.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            if (value == _rotation)
                return;
            _rotation = value;
            TransformChanged();
        }
    }

    /// <summary>Opacity 0..1, multiplied down the tree.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (value == _alpha)
                return;
            _alpha = value;
            DrawChanged(DrawChange.Fade);
        }
    }

    public bool Visible
    {
        get => _visible;
        set
        {
            if (value == _visible)
                return;
            _visible = value;
            Stage?.Reshaped();
        }
    }

    /// <summary>When false neither the node nor its children receive touches.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Drawn desaturated, with its children.</summary>
    public bool Grayed
    {
        get => _grayed;
        set
        {
            if (value == _grayed)
                return;
            _grayed = value;
            DrawChanged(DrawChange.Subtree);
        }
    }

    /// <summary>Render layer (<see cref="RenderLayers"/>), or 0 to draw in the parent's layer.</summary>
    public int RenderLayer
    {
        get => _renderLayer;
        set
        {
            if (value == _renderLayer)
                return;
            _renderLayer = value;
            Stage?.Reshaped();
        }
    }

    public BlendMode Blend
    {
        get => _blend;
        set => SetOwnDrawing(ref _blend, value);
    }

    /// <summary>A shader material for the node's own quads (the button flash), or null for the plain sprite shader.</summary>
    public Material? Material
    {
        get => _material;
        set
        {
            if (ReferenceEquals(value, _material))
                return;
            _material = value;
            DrawChanged(DrawChange.Own);
        }
    }

    /// <summary>Children with a higher sorting order are drawn after (above) their siblings; equal orders keep their index order.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (value == _sortingOrder)
                return;
            _sortingOrder = value;
            Parent?.Resort(this);
        }
    }

    /// <summary>The transform from this node's space to its parent's (content) space.</summary>
    public ref readonly Matrix3x2 LocalMatrix
    {
        get
        {
            if (_localDirty)
                RebuildLocal();
            return ref _local;
        }
    }

    /// <summary>The transform from this node's space to canvas space.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.ChildrenWorldMatrix;

    public Vector2 LocalToGlobal(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 GlobalToLocal(Vector2 global) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(global, inverse) : Vector2.Zero;

    /// <summary>Where the node's centre is on the canvas.</summary>
    public Vector2 GlobalCenter => LocalToGlobal(new Vector2(_width * 0.5f, _height * 0.5f));

    /// <summary>Where the node's top-left corner is on the canvas.</summary>
    public Vector2 GlobalPosition => LocalToGlobal(Vector2.Zero);

    /// <summary>A point of this node's space in the space of <paramref name="other"/>.</summary>
    public Vector2 LocalToNode(Vector2 local, Node other) => other.GlobalToLocal(LocalToGlobal(local));

    /// <summary>True when the canvas point falls inside the node's rectangle, rotation and scale included.</summary>
    public bool ContainsGlobal(Vector2 global)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse))
            return false;
        return ContainsLocal(Vector2.Transform(global, inverse));
    }

    /// <summary>Whether a point of the node's own space hits it; a node of another shape overrides this.</summary>
    public virtual bool ContainsLocal(Vector2 local) =>
        local.X >= 0f && local.Y >= 0f && local.X < _width && local.Y < _height;

    /// <summary>Whether the node itself (not its children) takes touches where it covers.</summary>
    protected internal virtual bool HitsSelf => true;

    /// <summary>Moves the node to the front of its parent's children.</summary>
    public void BringToFront() => Parent?.SetChildIndex(this, Parent.ChildCount - 1);

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>Removes the node, stops its tweens and frees what it holds; the node must not be used again.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        RemoveFromParent();
        IsDisposed = true;
        Tweens.Kill(this);
        OnDisposed();
    }

    protected virtual void OnSizeChanged()
    {
    }

    protected virtual void OnDisposed()
    {
    }

    /// <summary>Called when the node joins or leaves a stage.</summary>
    protected virtual void OnStageChanged()
    {
    }

    internal virtual void SetStage(UIStage? stage)
    {
        if (ReferenceEquals(Stage, stage))
            return;
        Stage = stage;
        OnStageChanged();
    }

    /// <summary>An extra scale around the node's centre that only the look uses (a pressed button shrinks a little).</summary>
    protected float PressScale
    {
        get => _pressScale;
        set
        {
            _pressScale = value;
            TransformChanged();
        }
    }

    /// <summary>
    /// Whether the node's own drawing may reach outside its rectangle (particles fly free). A node that keeps
    /// inside it is not drawn while its rectangle is far off the canvas, as a parked pooled visual is.
    /// </summary>
    protected internal virtual bool DrawsOutsideBounds => false;

    /// <summary>Draws the node's own content (children are drawn by the container).</summary>
    protected internal virtual void Draw(RenderContext context, in Matrix3x2 world, float alpha, bool grayed)
    {
    }

    /// <summary>The local transform must be built again, and with it the canvas transform of the node and its subtree.</summary>
    private protected void TransformChanged()
    {
        _localDirty = true;
        Drawn.Valid = false;
        DrawChanged(DrawChange.Subtree);
    }

    /// <summary>Tells the stage the node shows is to draw it again: its own quads, or all of its subtree.</summary>
    private protected void DrawChanged(DrawChange change)
    {
        if ((PendingDraw & change) != change && Stage is { } stage)
            stage.DrawChanged(this, change);
    }

    /// <summary>Sets a field of what the node's own quads show, telling the stage only when it changed.</summary>
    private protected void SetOwnDrawing<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        DrawChanged(DrawChange.Own);
    }

    private void RebuildLocal()
    {
        // Pivot, press, scale, rotation, position, in that order. A product with the identity is left out and the
        // closing translation is added rather than multiplied: neither changes a bit of the result. Kept in locals
        // (no reference to the transform being built), so a node that only turns or moves stays in registers.
        var px = _pivotX * _width;
        var py = _pivotY * _height;
        var identity = px == 0f && py == 0f;
        var m = identity ? new Affine(1f, 0f, 0f, 1f, 0f, 0f) : new Affine(1f, 0f, 0f, 1f, -px, -py);
        if (_pressScale != 1f || _scaleX != 1f || _scaleY != 1f)
        {
            m = Scaled(m, identity, px, py);
            identity = false;
        }

        if (_rotation != 0f)
        {
            var turn = Affine.Rotation(_rotation * (MathF.PI / 180f));
            m = identity ? turn : m.Then(turn);
        }

        m.M31 += _pivotAsAnchor ? _x : _x + px;
        m.M32 += _pivotAsAnchor ? _y : _y + py;
        _local = m.ToMatrix();
        _localDirty = false;
    }

    // The press and scale steps, apart from the common node that neither presses nor scales.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private Affine Scaled(Affine m, bool identity, float px, float py)
    {
        if (_pressScale != 1f)
        {
            var press = Affine.Scale(_pressScale, (_width * 0.5f) - px, (_height * 0.5f) - py);
            m = identity ? press : m.Then(press);
            identity = false;
        }

        if (_scaleX != 1f || _scaleY != 1f)
        {
            var scale = new Affine(_scaleX, 0f, 0f, _scaleY, 0f, 0f);
            m = identity ? scale : m.Then(scale);
        }

        return m;
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
