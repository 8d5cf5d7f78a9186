using System.Numerics;
using System.Runtime.CompilerServices;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// One walk of the display tree into a renderer: layer passes, accumulated alpha and grey, clip rectangles.
/// What shows nothing is left out: hidden or transparent nodes with their children, and the own drawing of a
/// node whose rectangle lies wholly outside the visible area (a clipping container takes its children with
/// it). Its lists are kept between frames, so a steady frame allocates nothing; each node keeps its canvas
/// transform and visibility from the last walk (<see cref="WorldCache"/>), so what did not move costs no product.
/// The stage's context also keeps what the walk drew, and draws the next frames from it, anew only where the tree
/// changed (RenderContext.Kept.cs).
/// </summary>
public sealed partial class RenderContext
{
    private readonly List<DeferredDraw>[] _deferred = [[], [], []];
    private readonly Stack<RectangleF> _clips = new();
    private readonly DrawRecording _kept = new();
    private readonly List<int> _again = [];
    private RectangleF _clip;
    private bool _hasClip;
    private int _pass;
    private int _leftOut;
    private int _transparent;
    private bool _drawsAgain;
    private ArtLease? _lease;
    private readonly bool _keeps;
    private RoundedRectSprites? _rounded;
    private RectangleF _visibleArea = new(
        -CanvasViewport.DesignWidth, -CanvasViewport.DesignHeight, 3 * CanvasViewport.DesignWidth, 3 * CanvasViewport.DesignHeight);

    // Stands for the visible area as it is now (a new one for every change): nodes keep their visibility test
    // against it, one comparison a node, without holding this context.
    private object _visibleAreaKey = new();

    public RenderContext(IRenderer renderer)
        : this(renderer, keeps: false)
    {
    }

    /// <param name="renderer">What it draws into.</param>
    /// <param name="keeps">
    /// Whether the nodes it meets keep where they are in its drawing, so a later <see cref="Draw(Node, ChangedNodes, bool)"/>
    /// can draw again only what changed: the stage's own context, the one that draws them every frame.
    /// </param>
    internal RenderContext(IRenderer renderer, bool keeps)
    {
        Renderer = renderer;
        _keeps = keeps;
    }

    public IRenderer Renderer { get; }

    /// <summary>
    /// Where drawing can be seen, in canvas units: the design canvas and as much again on every side, so a
    /// component larger than the canvas still shows whole in a snapshot while parked visuals (thousands of
    /// units away) are left out.
    /// </summary>
    public RectangleF VisibleArea
    {
        get => _visibleArea;
        set
        {
            _visibleArea = value;
            _visibleAreaKey = new object();
            _keptValid = false;
        }
    }

    /// <summary>Limits the rasterising of texts never drawn before in one draw; null rasterises them all (headless, snapshots).</summary>
    public TextRasterBudget? TextBudget { get; set; }

    /// <summary>The renderer's pixel scale, read once at the start of each walk.</summary>
    public float PixelScale { get; private set; }

    /// <summary>Texts the last walk left out: not drawn yet in the background, or left for a later draw by <see cref="TextBudget"/>.</summary>
    public int TextsLeftOut { get; private set; }

    /// <summary>How many walks this context has made.</summary>
    internal int Walk { get; private set; }

    /// <summary>Quads emitted by the last walk.</summary>
    public int QuadCount { get; private set; }

    internal RoundedRectSprites Rounded => _rounded ??= new RoundedRectSprites(Renderer, UIGraphics.IsSet ? UIGraphics.Art.Atlases?.For(Renderer) : null);

    /// <summary>Makes the rounded panels' sprites now, between draws, if they are not made yet.</summary>
    internal void PrepareRounded()
    {
        if (_rounded is null && UIGraphics.IsSet)
            _ = Rounded;
    }

    /// <summary>Draws the tree under <paramref name="root"/>: layer 5 first, then 9, then 8.</summary>
    public void DrawTree(Node root)
    {
        Walk++;
        QuadCount = 0;
        PixelScale = Renderer.PixelScale;
        TextsLeftOut = 0;
        _pass = 0;
        _leftOut = 0;
        _transparent = 0;
        _again.Clear();
        _kept.Restart();
        var freed = TextureAtlas.SlotsFreed;
        Visit(root, Matrix3x2.Identity, null, 0, 1f, false, RenderLayers.UI);
        for (_pass = 1; _pass < RenderLayers.PassCount; _pass++)
        {
            var list = _deferred[_pass];
            for (var i = 0; i < list.Count; i++)
            {
                var d = list[i];
                if (d.HasClip)
                    PushClip(d.Clip);
                Visit(d.Node, d.ParentWorld, d.From, d.FromVersion, d.ParentAlpha, d.Grayed, d.Node.RenderLayer);
                if (d.HasClip)
                    PopClip();
            }
        }

        foreach (var list in _deferred)
            list.Clear();
        Keep(root, freed);
    }

    /// <summary>Counts a text that this walk leaves out, so the stage reports the draw as incomplete.</summary>
    internal void LeaveOutText() => TextsLeftOut++;

    /// <summary>
    /// Said by a node while it draws when its drawing changes without a change to the node (particles move, a picture
    /// that has just stopped resizing is painted at its size next time): the stage draws it again next frame.
    /// </summary>
    internal void DrawAgain() => _drawsAgain = true;

    /// <summary>Said by a node while it draws a held picture, so a frame that draws it from the kept drawing still counts it as used.</summary>
    internal void DrawsFrom(ArtLease lease) => _lease = lease;

    /// <summary>Emits one quad of <paramref name="width"/> x <paramref name="height"/> in the node space given by <paramref name="world"/>.</summary>
    public void DrawQuad(Node node, TextureId texture, RectangleF uv, in Matrix3x2 world, float width, float height, ColorF tint, float alpha, bool grayed, Material? material = null)
    {
        if (width <= 0f || height <= 0f)
            return;
        // Built where it is kept: a quad on the stack would be cleared at every call, as it holds a reference.
        ref var quad = ref _kept.AddQuad();
        quad.Texture = texture;
        quad.Uv = uv;
        quad.Transform = world;
        quad.Width = width;
        quad.Height = height;
        quad.Tint = new ColorF(tint.R, tint.G, tint.B, tint.A * alpha);
        quad.Blend = node.Blend;
        // A fill mask must keep its shape; a greyed node shows grey rather than its own effect (a disabled button does not flash).
        // Written only when it changes: most quads have none, and storing a reference costs a write barrier.
        var drawnWith = material ?? (grayed ? ToolkitMaterials.Grayscale : node.Material);
        if (!ReferenceEquals(drawnWith, quad.Material))
            quad.Material = drawnWith;
        Renderer.Draw(in quad);
        QuadCount++;
    }

    private void Visit(Node node, in Matrix3x2 parentWorld, Node? from, int fromVersion, float parentAlpha, bool grayed, int layer)
    {
        if (!node.Visible)
            return;
        var nodeLayer = node.RenderLayer == 0 ? layer : node.RenderLayer;
        var pass = RenderLayers.PassOf(nodeLayer);
        if (pass > _pass)
        {
            Defer(pass, node, parentWorld, from, fromVersion, parentAlpha, grayed);
            return;
        }

        var alpha = parentAlpha * node.Alpha;
        if (alpha <= 0.002f)
        {
            _transparent++;
            return;
        }

        var recording = _kept;
        var index = recording.RecordCount;
        var (leftOut, transparent) = (_leftOut, _transparent);
        ref var record = ref recording.AddRecord();
        // Stored only when it changes: the same node is met at the same place frame after frame, and storing a reference costs a write barrier.
        if (!ReferenceEquals(record.Node, node))
            record.Node = node;
        record.ParentAlpha = parentAlpha;
        record.Layer = layer;
        record.Grayed = grayed;
        record.QuadStart = recording.QuadCount;
        record.ClipStart = recording.ClipCount;
        if (_keeps && node.DrawIndex != index)
            node.DrawIndex = index;

        ref var cache = ref node.Drawn;
        var rebuilt = cache.Update(node, parentWorld, from, fromVersion);
        ref readonly var world = ref cache.World;
        record.Version = cache.Version;
        record.FromVersion = fromVersion;
        grayed |= node.Grayed;
        if (rebuilt || !cache.SeenIn(_visibleAreaKey))
            cache.SetSeen(_visibleAreaKey, Overlaps(_visibleArea, world, node.Width, node.Height));
        var seen = cache.Seen;
        _drawsAgain = false;
        _lease = null;
        if (seen || node.DrawsOutsideBounds)
            node.Draw(this, world, alpha, grayed);
        _touchesStale |= recording.SetLease(index, _lease);
        record.OwnQuadEnd = recording.QuadCount;
        record.DrawsAgain = _drawsAgain;
        if (_drawsAgain)
            _again.Add(index);

        var walked = false;
        if (node.AsContainer is { ChildCount: > 0 } c)
        {
            var clip = c.ClipChildren;
            if (clip && !seen)
            {
                _leftOut++;
            }
            else
            {
                walked = true;
                if (clip)
                    PushClip(Bounds(world, c.Width, c.Height));
                ref readonly var childWorld = ref c.DrawnChildrenWorld;
                var version = cache.Version;
                var children = c.ChildList;
                for (var i = 0; i < children.Count; i++)
                    Visit(children[i], childWorld, c, version, alpha, grayed, nodeLayer);
                if (clip)
                    PopClip();
            }
        }

        // The children may have moved the records: the node's is looked up again.
        ref var done = ref recording.Records[index];
        done.ChildrenWalked = walked;
        done.Partial = _leftOut != leftOut;
        done.Transparent = _transparent != transparent;
        done.QuadEnd = recording.QuadCount;
        done.ClipEnd = recording.ClipCount;
        done.End = recording.RecordCount;
    }

    // Kept out of the walk: its entry holds a reference, which would make every visit clear it on the stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Defer(int pass, Node node, in Matrix3x2 parentWorld, Node? from, int fromVersion, float parentAlpha, bool grayed)
    {
        // A subtree that puts nodes off is not walked again on its own: moving or fading it walks the whole tree.
        _leftOut++;
        _deferred[pass].Add(new DeferredDraw
        {
            Node = node,
            ParentWorld = parentWorld,
            From = from,
            FromVersion = fromVersion,
            ParentAlpha = parentAlpha,
            Grayed = grayed,
            HasClip = _hasClip,
            Clip = _clip,
        });
    }

    private void PushClip(RectangleF rect)
    {
        _clips.Push(_hasClip ? _clip : new RectangleF(float.NaN, 0, 0, 0));
        _clip = _hasClip ? Intersect(_clip, rect) : rect;
        _hasClip = true;
        _kept.AddClip(push: true, rect);
        Renderer.PushClip(rect);
    }

    private void PopClip()
    {
        var previous = _clips.Pop();
        _hasClip = !float.IsNaN(previous.X);
        _clip = previous;
        _kept.AddClip(push: false, default);
        Renderer.PopClip();
    }

    /// <summary>The axis-aligned canvas rectangle around a node's rectangle.</summary>
    internal static RectangleF Bounds(in Matrix3x2 world, float width, float height)
    {
        var a = Vector2.Transform(Vector2.Zero, world);
        var b = Vector2.Transform(new Vector2(width, 0), world);
        var c = Vector2.Transform(new Vector2(width, height), world);
        var d = Vector2.Transform(new Vector2(0, height), world);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether a node's rectangle, placed by <paramref name="world"/>, reaches into <paramref name="area"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Overlaps(RectangleF area, in Matrix3x2 world, float width, float height)
    {
        var halfWidth = ((MathF.Abs(world.M11) * width) + (MathF.Abs(world.M21) * height)) * 0.5f;
        var halfHeight = ((MathF.Abs(world.M12) * width) + (MathF.Abs(world.M22) * height)) * 0.5f;
        var cx = world.M31 + (((world.M11 * width) + (world.M21 * height)) * 0.5f);
        var cy = world.M32 + (((world.M12 * width) + (world.M22 * height)) * 0.5f);
        return cx + halfWidth >= area.X && cx - halfWidth <= area.Right && cy + halfHeight >= area.Y && cy - halfHeight <= area.Bottom;
    }

    private static RectangleF Intersect(RectangleF a, RectangleF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var r = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new RectangleF(x, y, MathF.Max(0, r - x), MathF.Max(0, bottom - y));
    }
}
