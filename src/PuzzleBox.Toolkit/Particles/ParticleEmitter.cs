/*
 * Runs the particles of one emitter in a fixed array whose first _count entries are the live ones.
 * After Play, each Update first lets Simulate age, move and compact the live particles, then lets
 * Emit turn elapsed time into births, which Spawn appends behind them. Draw only reads that state
 * and sends one quad per visible particle, plus one per remembered place when the template has a
 * trail. Local particles are stored in emitter space and get the node's transform at drawing;
 * world particles get it once, at birth. The random numbers come from one seeded sequence, so the
 * order of the draws decides how a seed plays.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>
/// One running emitter of an effect: emits by rate and bursts over its cycle, moves and ages its
/// particles and draws them. Its arrays are sized once from the template, so updating and drawing
/// allocate nothing.
/// </summary>
public sealed class ParticleEmitter
{
    private const float DegToRad = MathF.PI / 180f;

    private readonly Particle[] _particles;
    /// <summary>
    /// One flat array of rings: the particle at index i owns the _trailPoints slots from i *
    /// _trailPoints, so its slots must move whenever the particle changes index.
    /// </summary>
    private readonly Vector2[] _trail;
    private readonly int _trailPoints;
    private ParticleRandom _random;
    private int _count;
    private float _cycleTime;
    private float _delayLeft;
    /// <summary>
    /// Fraction of a particle still owed by the rate. At 24 per second, a step of 1/32 s adds 0.75:
    /// nothing is born in the first step, the second reaches 1.5, bears one and keeps 0.5.
    /// </summary>
    private float _rateCarry;

    internal ParticleEmitter(EmitterTemplate template, uint seed)
    {
        Template = template;
        _particles = new Particle[Math.Max(1, template.MaxParticles)];
        // Zero stands for "no trail", and the code that reads Template.Trail with "!" runs only
        // when this is above zero.
        _trailPoints = template.Trail is { } trail ? Math.Max(1, trail.Points) : 0;
        _trail = new Vector2[_particles.Length * _trailPoints];
        _random = new ParticleRandom(seed);
    }

    public EmitterTemplate Template { get; }

    public int ParticleCount => _count;

    /// <summary>Within its cycles (or waiting out its start delay) and not stopped.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Replaces the template's start colour for the particles born from now on.</summary>
    public ColorF? StartColorOverride { get; set; }

    public void Play()
    {
        IsEmitting = true;
        _cycleTime = 0f;
        _delayLeft = Template.StartDelay;
        _rateCarry = 0f;
    }

    /// <summary>
    /// Without clear, the live particles go on moving and age out, because Update simulates them
    /// whether or not the emitter is emitting.
    /// </summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            Clear();
    }

    /// <summary>
    /// Resetting the count is enough: Spawn overwrites a whole entry, trail head and count
    /// included, so old contents are not read again. Emission is left as it was.
    /// </summary>
    public void Clear() => _count = 0;

    /// <summary>Advances by one step; new world-space particles are placed between the two transforms.</summary>
    internal void Update(float dt, in Matrix3x2 fromWorld, in Matrix3x2 toWorld)
    {
        // Simulating first frees the slots of expired particles for this step's births, and leaves
        // newborns unmoved at age zero until the next step.
        Simulate(dt);
        if (IsEmitting)
            Emit(dt, fromWorld, toWorld);
    }

    internal void Draw(IRenderer renderer, in Matrix3x2 world, float alpha, ParticleTextures textures)
    {
        if (_count == 0)
            return;
        var sprite = textures.Resolve(renderer, Template.Sprite);
        var local = Template.Space == SimulationSpace.Local;
        var quad = new Quad { Texture = sprite.Texture, Uv = sprite.Uv, Blend = Template.Blend };
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            // Spawn keeps Life at 0.001 or more, so this cannot divide by zero.
            var t = Math.Clamp(p.Age / p.Life, 0f, 1f);
            var size = p.Size * Template.SizeOverLife.Evaluate(t);
            var color = p.Color * Template.ColorOverLife.Evaluate(t);
            color = color.WithAlpha(color.A * alpha);
            if (size <= 0f || color.A <= 0f)
                continue;

            // The tail is submitted first so that the particle comes after its own copies; it
            // overwrites the size, tint and transform of the shared quad, which are therefore set
            // again below.
            if (_trailPoints > 0)
                DrawTrail(renderer, ref quad, i, p, size, color, world, local);

            var height = size;
            var width = size * Template.Aspect;
            var rotation = p.Rotation;
            // A particle that hardly moves has no usable direction and keeps its own rotation.
            if (Template.AlignToVelocity && p.Velocity.LengthSquared() > 1e-6f)
            {
                rotation = MathF.Atan2(p.Velocity.Y, p.Velocity.X);
                width += p.Velocity.Length() * Template.SpeedStretch * p.Scale;
            }

            quad.Width = width;
            quad.Height = height;
            quad.Tint = color;
            quad.Transform = Centred(width, height, rotation, p.Position);
            if (local)
                quad.Transform *= world;
            renderer.Draw(in quad);
        }
    }

    private void DrawTrail(IRenderer renderer, ref Quad quad, int index, in Particle p, float size, ColorF color, in Matrix3x2 world, bool local)
    {
        var trail = Template.Trail!;
        var baseIndex = index * _trailPoints;
        for (var k = 0; k < p.TrailCount; k++)
        {
            // Walks back from the newest place, which lies just before TrailHead. With 6 slots and
            // a head of 2 the order is 1, 0, 5, and so on; the added _trailPoints is needed
            // because % keeps the sign of a negative number.
            var slot = ((p.TrailHead - 1 - k) % _trailPoints + _trailPoints) % _trailPoints;
            // Three remembered places get 0.75, 0.5 and 0.25, so even the oldest stays above zero.
            var f = 1f - ((k + 1f) / (p.TrailCount + 1f));
            var s = size * trail.WidthScale * f;
            if (s <= 0f)
                continue;
            quad.Width = s;
            quad.Height = s;
            quad.Tint = color.WithAlpha(color.A * trail.Alpha * f);
            quad.Transform = Centred(s, s, p.Rotation, _trail[baseIndex + slot]);
            if (local)
                quad.Transform *= world;
            renderer.Draw(in quad);
        }
    }

    private void Simulate(float dt)
    {
        var t = Template;
        // Share of the velocity kept in this step: a drag of 2 over 0.05 s keeps 0.9. The floor at
        // zero stops strong drag from reversing the motion.
        var keep = Math.Max(0f, 1f - (t.Drag * dt));
        var write = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
                continue;

            p.Velocity += t.Gravity * (p.Scale * dt);
            p.Velocity *= keep;
            // Runs before the move, so the place stored is the one being left, and under the old
            // index i, because the slots are copied to the new index only afterwards.
            if (_trailPoints > 0)
                Remember(ref p, i, dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularSpeed * dt;
            // Closes the gaps left by expired particles while keeping birth order. As write never
            // passes i, no entry is overwritten before it has been read.
            if (write != i)
            {
                _particles[write] = p;
                if (_trailPoints > 0)
                    Array.Copy(_trail, i * _trailPoints, _trail, write * _trailPoints, _trailPoints);
            }

            write++;
        }

        _count = write;
    }

    private void Remember(ref Particle p, int index, float dt)
    {
        p.TrailClock += dt;
        if (p.TrailClock < Template.Trail!.Interval)
            return;
        // Restarting from zero drops any excess, so a step stores at most one place however long
        // it is.
        p.TrailClock = 0f;
        _trail[(index * _trailPoints) + p.TrailHead] = p.Position;
        p.TrailHead = (p.TrailHead + 1) % _trailPoints;
        p.TrailCount = Math.Min(p.TrailCount + 1, _trailPoints);
    }

    private void Emit(float dt, in Matrix3x2 fromWorld, in Matrix3x2 toWorld)
    {
        // A delay that ends within the step uses up only its share: with 0.02 s left of a 0.05 s
        // step, the remaining 0.03 s emits.
        if (_delayLeft > 0f)
        {
            var wait = Math.Min(dt, _delayLeft);
            _delayLeft -= wait;
            dt -= wait;
            if (dt <= 0f)
                return;
        }

        var duration = Math.Max(Template.Duration, 1e-3f);
        // Splits the step at the end of a cycle. With a duration of 1 and a cycle time of 0.98, a
        // looping emitter handles 0.05 s as 0.02 s of the old cycle and 0.03 s of the next.
        while (dt > 0f && IsEmitting)
        {
            var end = Math.Min(_cycleTime + dt, duration);
            var step = end - _cycleTime;
            var count = 0;
            _rateCarry += Template.Rate * step;
            if (_rateCarry >= 1f)
            {
                count = (int)_rateCarry;
                _rateCarry -= count;
            }

            var bursts = Template.Bursts;
            for (var b = 0; b < bursts.Count; b++)
            {
                var burst = bursts[b];
                for (var c = 0; c < Math.Max(1, burst.Cycles); c++)
                {
                    var at = burst.Time + (c * burst.Interval);
                    // The window includes its start but not its end, so a burst on the border of
                    // two steps fires once. One at time 0 fires in the first step; one at or past
                    // the duration does not fire.
                    if (at >= _cycleTime && at < end)
                        count += burst.Count;
                }
            }

            // Spreads the births along the node's path: four are placed at 0.25, 0.5, 0.75 and 1
            // of the way, a single one at the end.
            for (var k = 0; k < count; k++)
                Spawn(Lerp(fromWorld, toWorld, (k + 1f) / count));

            dt -= step;
            _cycleTime = end;
            if (_cycleTime >= duration)
            {
                if (Template.Looping)
                    _cycleTime = 0f;
                else
                    IsEmitting = false;
            }

            // Time too small to change _cycleTime in float precision would otherwise keep the loop
            // running forever.
            if (step <= 0f)
                break;
        }
    }

    private void Spawn(in Matrix3x2 world)
    {
        // A birth that finds the array full is dropped, not postponed.
        if (_count >= _particles.Length)
            return;
        var t = Template;
        var (position, outward) = ShapeSampler.Sample(t.Shape, ref _random);
        // Spread is the full width of the cone: 40 gives up to 20 degrees to either side. Without
        // an outward direction the angle is negated, so an Angle of 90 heads towards (0, -1).
        var angle = outward is { } o
            ? MathF.Atan2(o.Y, o.X) + ((_random.Next() - 0.5f) * t.Spread * DegToRad)
            : -(t.Angle + ((_random.Next() - 0.5f) * t.Spread)) * DegToRad;
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * t.Speed.Sample(ref _random);
        position += t.Offset;
        var scale = 1f;
        if (t.Space == SimulationSpace.World)
        {
            position = Vector2.Transform(position, world);
            velocity = Vector2.TransformNormal(velocity, world);
            // Square root of the area factor: a node scaled by 2 has determinant 4 and gives 2.
            // Abs keeps mirrored nodes valid.
            scale = MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        }

        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Life = Math.Max(1e-3f, t.Lifetime.Sample(ref _random)),
            Size = t.StartSize.Sample(ref _random) * scale,
            Rotation = t.StartRotation.Sample(ref _random) * DegToRad,
            AngularSpeed = t.AngularSpeed.Sample(ref _random) * DegToRad,
            Color = StartColorOverride ?? t.StartColor.Sample(ref _random),
            Scale = scale,
        };
    }

    /// <summary>
    /// Blends only the translation; rotation and scale are taken from b as they are.
    /// </summary>
    private static Matrix3x2 Lerp(in Matrix3x2 a, in Matrix3x2 b, float t)
    {
        var m = b;
        m.Translation = Vector2.Lerp(a.Translation, b.Translation, t);
        return m;
    }

    /// <summary>
    /// Shifts the quad's middle to the origin before rotating, so that it turns about its centre,
    /// and adds the position last so that the rotation does not swing it around.
    /// </summary>
    internal static Matrix3x2 Centred(float width, float height, float rotation, Vector2 position)
    {
        var m = Matrix3x2.CreateTranslation(-width / 2f, -height / 2f);
        if (rotation != 0f)
            m *= Matrix3x2.CreateRotation(rotation);
        m.Translation += position;
        return m;
    }
}
