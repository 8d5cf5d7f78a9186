/*
 * Setup builds the stage, warms it up, records one frame's quads and then takes from the same tree
 * the arrays the floor walks. These run in parallel: quad i belongs to node i, and _parentOf[i] is
 * the index of that node's parent in _parents and _parentWorlds. StageFrame moves the clock and
 * renders the tree, while BareQuads rewrites only the Transform of each recorded quad and draws it
 * into the same renderer. BareQuads reads the nodes' rotations live but leaves the clock alone, so
 * it draws the tween state that the last StageFrame left.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;
using SkiaSharp;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// One frame of a stage with 1,000 nodes (50 panels of 18 pictures and a text, a tenth of the pictures tweening
/// for ever): clock, tweens, traversal, the pictures from the real art library and quad emission into a counting
/// renderer. Against it, the floor: a bare loop that computes the same transforms (each panel's once, then each
/// drawn node's local matrix times its panel's) and emits the same quads. Both must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet ends the instance in [GlobalCleanup], which disposes it.")]
public class StageFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private readonly CountingRenderer _renderer = new();
    private ArtLibrary _art = null!;
    private UIStage _stage = null!;
    private Quad[] _quads = [];
    private Node[] _nodes = [];
    private Container[] _parents = [];
    private int[] _parentOf = [];
    private Matrix3x2[] _parentWorlds = [];

    [GlobalSetup]
    public void Setup()
    {
        UIToolkit.Reset();
        var graphics = new BenchGraphics();
        var registry = new ArtRegistry();
        registry.Add("Bench", "tile", 40, 40, (canvas, ctx) => canvas.DrawRect(2, 2, ctx.Width - 4, ctx.Height - 4, TilePaint));
        _art = new ArtLibrary(registry, new EmptyResources());
        UIGraphics.Set(graphics, _art, graphics);
        _stage = new UIStage();
        // Each panel counts itself, 18 pictures and a text, so 50 panels make 50 * 20 = 1,000
        // nodes, of which the 950 that are not containers are drawn.
        var nodes = 0;
        for (var p = 0; p < 50; p++)
        {
            // Five panels to a row: p = 7 lands at (2 * 140, 1 * 120) = (280, 120).
            var panel = _stage.Root.AddChild(new Container { Position = new Vector2(p % 5 * 140, p / 5 * 120) });
            panel.SetSize(140, 120);
            nodes++;
            for (var i = 0; i < 18; i++)
            {
                var image = panel.AddChild(new ImageNode { Position = new Vector2(i % 6 * 22, i / 6 * 36) });
                image.SetItem("Bench", "tile");
                image.SetSize(20, 20);
                // Only i = 0 and i = 9 match, so two pictures a panel turn, 100 on the whole
                // stage.
                if (i % 9 == 0)
                    image.TweenRotate(360f, 1f).SetRepeat(-1, yoyo: true);
                nodes++;
            }

            panel.AddChild(new TextNode { Text = "Score 1234", Position = new Vector2(0, 100) });
            nodes++;
        }

        for (; nodes < 1000; nodes++)
        {
            var image = _stage.Root.AddChild(new ImageNode { Position = new Vector2(nodes % 720, 1200) });
            image.SetItem("Bench", "tile");
            image.SetSize(10, 10);
        }

        // LastQuadCount sizes the array below, so frames must have been rendered before it is
        // read.
        Warm();
        _quads = new Quad[_stage.LastQuadCount];
        var recorder = new QuadRecorder(_quads);
        // Rendered without advancing the clock, so the recorded transforms match the rotations the
        // nodes still hold when CheckSameQuads recomputes them.
        _stage.Render(recorder);
        _nodes = [.. Drawn(_stage.Root)];
        _parents = [.. _nodes.Select(n => n.Parent!).Distinct()];
        // The linear search is paid here once, so that the measured loop only has to index.
        _parentOf = [.. _nodes.Select(n => Array.IndexOf(_parents, n.Parent))];
        _parentWorlds = new Matrix3x2[_parents.Length];
        if (_nodes.Length != _quads.Length)
            throw new InvalidOperationException($"{_nodes.Length} drawn nodes for {_quads.Length} quads.");
        // Must come before the next Warm, which moves the clock and so turns the tweened pictures
        // away from the recorded frame.
        CheckSameQuads();
        Warm();
    }

    [Benchmark]
    public int StageFrame()
    {
        UIClock.Advance(Frame);
        _renderer.BeginFrame(ColorF.White);
        _stage.Render(_renderer);
        _renderer.EndFrame();
        return _renderer.QuadsLastFrame;
    }

    [Benchmark(Baseline = true)]
    public int BareQuads()
    {
        _renderer.BeginFrame(ColorF.White);
        var parents = _parents;
        var parentWorlds = _parentWorlds;
        // Parent matrices come first because the quad loop reads them by index; each is computed
        // once for its 19 drawn children.
        for (var p = 0; p < parents.Length; p++)
        {
            var parent = parents[p];
            // Covers a parent that is the root or sits directly under it, which is as deep as
            // Setup nests; a deeper container would need its further ancestors multiplied in too.
            parentWorlds[p] = parent.Parent is null ? parent.LocalMatrix : parent.LocalMatrix * parent.Parent.LocalMatrix;
        }

        var quads = _quads;
        var nodes = _nodes;
        var parentOf = _parentOf;
        for (var i = 0; i < quads.Length; i++)
        {
            // Matrix3x2 applies the left factor first: node space to panel space, then panel to
            // stage. The rest of the quad stays as recorded.
            quads[i].Transform = Local(nodes[i]) * parentWorlds[parentOf[i]];
            _renderer.Draw(in quads[i]);
        }

        _renderer.EndFrame();
        return _renderer.QuadsLastFrame;
    }

    [GlobalCleanup]
    public void Cleanup() => _art.Dispose();

    private static SKPaint TilePaint { get; } = new() { Color = new SKColor(0x4C, 0xAF, 0x50), IsAntialias = true };

    // The matrix a node without pivot builds: its rotation, then its position.
    private static Matrix3x2 Local(Node node)
    {
        var m = Matrix3x2.CreateTranslation(node.X, node.Y);
        // Rotation is in degrees. At 90 degrees and position (22, 0), the point (1, 0) turns to
        // (0, 1) and then moves to (22, 1). An unturned node skips the sine and cosine.
        return node.Rotation == 0f ? m : Matrix3x2.CreateRotation(node.Rotation * (MathF.PI / 180f)) * m;
    }

    private static IEnumerable<Node> Drawn(Container container)
    {
        // Depth first in child order, yielding leaves but not containers; this must equal the
        // stage's draw order, or node i would no longer belong to quad i.
        foreach (var child in container.Children)
        {
            if (child is Container c)
            {
                foreach (var n in Drawn(c))
                    yield return n;
            }
            else
            {
                yield return child;
            }
        }
    }

    // The floor must emit what the stage drew: its transforms, worked out anew, are the stage's to the bit.
    private void CheckSameQuads()
    {
        // Copied out first, because BareQuads overwrites the transforms in _quads.
        var drawn = _quads.Select(q => q.Transform).ToArray();
        BareQuads();
        for (var i = 0; i < drawn.Length; i++)
        {
            // Compares bytes rather than values, so even 0 against -0 counts as a difference.
            if (!MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix3x2>(in drawn[i])).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix3x2>(in _quads[i].Transform))))
                throw new InvalidOperationException($"The floor's quad {i} is not the stage's: {_quads[i].Transform} for {drawn[i]}.");
        }
    }

    private void Warm()
    {
        for (var i = 0; i < 10; i++)
            StageFrame();
    }

    private sealed class QuadRecorder(Quad[] into) : IRenderer
    {
        private int _n;

        public float PixelScale => 1f;

        public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) => new(1);

        public void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
        {
        }

        public void UpdateTextureRegion(TextureId texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
        {
        }

        public void DestroyTexture(TextureId texture)
        {
        }

        public void BeginFrame(ColorF clear)
        {
        }

        /// <summary>
        /// _n is not set back, so a recorder serves one render; a quad beyond the array's length
        /// throws.
        /// </summary>
        public void Draw(in Quad quad) => into[_n++] = quad;

        public void PushClip(RectangleF canvasRect)
        {
        }

        public void PopClip()
        {
        }

        public void EndFrame()
        {
        }
    }
}
