/*
 * Keeps a short history of where a moving node has been and draws it as a ribbon or a chain of
 * sprites. Update ages the points and lays new ones while Emitting is set; Draw then walks them
 * from oldest to newest, ending at the node. Both share a ring buffer of parallel arrays in canvas
 * space, so laid points stay put when the node moves on.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>
/// The trail an effect leaves on the canvas as its node moves: points laid at the node's position,
/// each living <see cref="TrailTemplate.Time"/> seconds, drawn as a ribbon or a chain up to the node.
/// </summary>
internal sealed class EffectTrail(TrailTemplate template)
{
    /// <summary>
    /// Ring storage: _first is the oldest slot, and Index maps age order to slots. At least two
    /// slots exist even if MaxPoints is smaller.
    /// </summary>
    private readonly Vector2[] _points = new Vector2[Math.Max(2, template.MaxPoints)];
    private readonly float[] _born = new float[Math.Max(2, template.MaxPoints)];
    private readonly float[] _scale = new float[Math.Max(2, template.MaxPoints)];
    private int _first;
    private int _count;
    private float _time;

    public TrailTemplate Template { get; } = template;

    public bool Emitting { get; set; }

    public int PointCount => _count;

    public void Clear() => _count = 0;

    public void Update(float dt, in Matrix3x2 world)
    {
        _time += dt;
        // Points are stored in order of birth, so expiry can stop at the first one still young
        // enough.
        while (_count > 0 && _time - _born[_first] >= Template.Time)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }

        if (!Emitting)
            return;
        var head = Vector2.Transform(Template.Offset, world);
        if (_count > 0 && Vector2.DistanceSquared(head, _points[Index(_count - 1)]) < Template.MinDistance * Template.MinDistance)
            return;
        // When full, the oldest point gives way: with 4 slots and _first at 3, _first wraps to 0
        // and the new point takes slot 3.
        if (_count == _points.Length)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }

        var slot = Index(_count);
        _points[slot] = head;
        _born[slot] = _time;
        // The square root of the area factor gives a length scale: doubling both axes gives 4,
        // hence 2. Abs keeps mirrored nodes from yielding NaN.
        _scale[slot] = MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        _count++;
    }

    public void Draw(IRenderer renderer, in Matrix3x2 world, float alpha, ParticleTextures textures)
    {
        if (_count == 0)
            return;
        var ribbon = Template.Style == TrailStyle.Ribbon;
        var sprite = ribbon ? textures.Builtin(renderer, BuiltinSprite.Band) : textures.Resolve(renderer, Template.Sprite);
        var quad = new Quad { Texture = sprite.Texture, Uv = sprite.Uv, Blend = Template.Blend };
        // Once emission stops, the ribbon ends at its newest point instead of following the node.
        var head = Emitting ? Vector2.Transform(Template.Offset, world) : _points[Index(_count - 1)];
        var headScale = MathF.Sqrt(MathF.Abs(world.GetDeterminant()));

        for (var i = 0; i < _count; i++)
        {
            var slot = Index(i);
            var a = _points[slot];
            var age = Math.Clamp((_time - _born[slot]) / Math.Max(Template.Time, 1e-3f), 0f, 1f);
            // Widths of 20 to 0 at age 0.25 give 15, times the scale stored when the point was
            // laid.
            var width = (Template.Width + ((Template.EndWidth - Template.Width) * age)) * _scale[slot];
            var color = Template.Colors.Evaluate(age);
            quad.Tint = color.WithAlpha(color.A * alpha);
            if (width <= 0f || quad.Tint.A <= 0f)
                continue;

            if (!ribbon)
            {
                quad.Width = width;
                quad.Height = width;
                quad.Transform = ParticleEmitter.Centred(width, width, 0f, a);
                renderer.Draw(in quad);
                continue;
            }

            var b = i + 1 < _count ? _points[Index(i + 1)] : head;
            var d = b - a;
            var length = d.Length();
            if (length < 1e-3f)
                continue;
            quad.Width = length;
            quad.Height = width;
            // Shifts up half the width before rotating, so the strip is centred on the line from a
            // to b.
            var m = Matrix3x2.CreateTranslation(0f, -width / 2f) * Matrix3x2.CreateRotation(MathF.Atan2(d.Y, d.X));
            m.Translation += a;
            quad.Transform = m;
            renderer.Draw(in quad);
        }

        if (!ribbon && Emitting)
        {
            var w = Template.Width * headScale;
            var color = Template.Colors.Evaluate(0f);
            quad.Tint = color.WithAlpha(color.A * alpha);
            quad.Width = w;
            quad.Height = w;
            quad.Transform = ParticleEmitter.Centred(w, w, 0f, head);
            renderer.Draw(in quad);
        }
    }

    private int Index(int i) => (_first + i) % _points.Length;
}
