using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Testing;

/// <summary>
/// A renderer that checks a frame against a second drawing of it: it passes the frame on to <see cref="Inner"/> and
/// records its quads and clips; at the end of the frame it asks <see cref="Again"/> to draw the same frame once more
/// into it (recorded, not passed on), and notes the first place where the two streams differ. Textures are the inner
/// renderer's, so both drawings use the same ones.
/// </summary>
public sealed class StreamCheckRenderer(IRenderer inner) : IRenderer
{
    private readonly List<Op> _frame = [];
    private readonly List<Op> _again = [];
    private readonly List<string> _differences = [];
    private List<Op>? _into;

    public IRenderer Inner { get; } = inner;

    /// <summary>Draws the frame again into the renderer it is given; null checks nothing.</summary>
    public Action<IRenderer>? Again { get; set; }

    /// <summary>Frames checked so far.</summary>
    public int Checked { get; private set; }

    /// <summary>Quads of the last frame.</summary>
    public int LastQuads { get; private set; }

    /// <summary>Where a frame differed from its second drawing, one line a frame.</summary>
    public IReadOnlyList<string> Differences => _differences;

    public float PixelScale => Inner.PixelScale;

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) => Inner.CreateTexture(width, height, rgbaPremultiplied);

    public void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) => Inner.UpdateTexture(texture, width, height, rgbaPremultiplied);

    public void UpdateTextureRegion(TextureId texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) =>
        Inner.UpdateTextureRegion(texture, x, y, width, height, rgbaPremultiplied);

    public void DestroyTexture(TextureId texture) => Inner.DestroyTexture(texture);

    public void BeginFrame(ColorF clear)
    {
        _frame.Clear();
        _into = _frame;
        Inner.BeginFrame(clear);
    }

    public void Draw(in Quad quad)
    {
        _into?.Add(new Op(OpKind.Quad, quad, default));
        if (ReferenceEquals(_into, _frame))
            Inner.Draw(quad);
    }

    public void PushClip(RectangleF canvasRect)
    {
        _into?.Add(new Op(OpKind.Push, default, canvasRect));
        if (ReferenceEquals(_into, _frame))
            Inner.PushClip(canvasRect);
    }

    public void PopClip()
    {
        _into?.Add(new Op(OpKind.Pop, default, default));
        if (ReferenceEquals(_into, _frame))
            Inner.PopClip();
    }

    public void EndFrame()
    {
        LastQuads = _frame.Count(o => o.Kind == OpKind.Quad);
        if (Again is { } again)
        {
            _again.Clear();
            _into = _again;
            again(this);
            Checked++;
            if (FirstDifference() is { } difference)
                _differences.Add($"frame {Checked}: {difference}");
        }

        _into = null;
        Inner.EndFrame();
    }

    private string? FirstDifference()
    {
        var n = Math.Min(_frame.Count, _again.Count);
        for (var i = 0; i < n; i++)
        {
            if (!Same(_frame[i], _again[i]))
                return $"op {i} of {_frame.Count}: drawn {_frame[i]}, drawn afresh {_again[i]}";
        }

        return _frame.Count == _again.Count ? null : $"{_frame.Count} ops drawn, {_again.Count} drawn afresh";
    }

    // To the bit, and the same material.
    private static bool Same(in Op a, in Op b)
    {
        if (a.Kind != b.Kind)
            return false;
        var p = a.Quad;
        var q = b.Quad;
        return p.Texture == q.Texture && p.Blend == q.Blend && ReferenceEquals(p.Material, q.Material)
            && Same(p.Uv, q.Uv) && Same(a.Clip, b.Clip) && Same(p.Tint.R, q.Tint.R) && Same(p.Tint.G, q.Tint.G)
            && Same(p.Tint.B, q.Tint.B) && Same(p.Tint.A, q.Tint.A) && Same(p.Width, q.Width) && Same(p.Height, q.Height)
            && Same(p.Transform.M11, q.Transform.M11) && Same(p.Transform.M12, q.Transform.M12) && Same(p.Transform.M21, q.Transform.M21)
            && Same(p.Transform.M22, q.Transform.M22) && Same(p.Transform.M31, q.Transform.M31) && Same(p.Transform.M32, q.Transform.M32);
    }

    private static bool Same(RectangleF a, RectangleF b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Width, b.Width) && Same(a.Height, b.Height);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private enum OpKind
    {
        Quad,
        Push,
        Pop,
    }

    private readonly record struct Op(OpKind Kind, Quad Quad, RectangleF Clip)
    {
        public override string ToString() => Kind switch
        {
            OpKind.Quad => $"quad texture {Quad.Texture.Value} uv {Quad.Uv} at {Quad.Transform} size {Quad.Width} x {Quad.Height} tint {Quad.Tint} blend {Quad.Blend}",
            OpKind.Push => $"clip {Clip}",
            _ => "clip end",
        };
    }
}
