using System.Numerics;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>
/// A running instance of an effect template: its emitters and trail. Large time steps are split so a
/// slow frame moves particles the same way many small ones would. World-space particles and the trail
/// follow the transform the effect was last drawn with.
/// </summary>
public sealed class ParticleEffect : IParticleEffect
{
    private const float MaxStep = 1f / 20f;
    private const int MaxSteps = 40;

    private readonly ParticleEmitter[] _emitters;
    private readonly EffectTrail? _trail;
    private readonly ParticleTextures _textures;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private Matrix3x2 _previousWorld = Matrix3x2.Identity;
    private bool _placed;
    private bool _playing;

    /// <param name="template">The design.</param>
    /// <param name="textures">Where sprites come from; effects of one library share them.</param>
    /// <param name="seed">Seed of the effect's random numbers; one seed plays one way.</param>
    public ParticleEffect(EffectTemplate template, ParticleTextures textures, uint seed = 1)
    {
        Template = template;
        _textures = textures;
        _emitters = new ParticleEmitter[template.Emitters.Count];
        for (var i = 0; i < _emitters.Length; i++)
            _emitters[i] = new ParticleEmitter(template.Emitters[i], seed + ((uint)i * 7919u));
        _trail = template.Trail is { } trail ? new EffectTrail(trail) : null;
        if (template.AutoPlay)
            Play();
    }

    public EffectTemplate Template { get; }

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    public int ParticleCount
    {
        get
        {
            var n = 0;
            foreach (var e in _emitters)
                n += e.ParticleCount;
            return n;
        }
    }

    /// <summary>Points of the trail still shown.</summary>
    public int TrailPoints => _trail?.PointCount ?? 0;

    public bool IsPlaying => _playing;

    public bool IsAlive => _playing || ParticleCount > 0 || TrailPoints > 0;

    /// <summary>Starts every emitter's cycle again and lets the trail lay points; live particles stay.</summary>
    public void Play()
    {
        _playing = true;
        foreach (var e in _emitters)
            e.Play();
        if (_trail is not null)
            _trail.Emitting = true;
    }

    public void Stop(bool clear = false)
    {
        _playing = false;
        foreach (var e in _emitters)
            e.Stop(clear);
        if (_trail is not null)
        {
            _trail.Emitting = false;
            if (clear)
                _trail.Clear();
        }
    }

    /// <summary>
    /// Removes every particle and the trail; emitting goes on if it was. The effect forgets where it was, so a
    /// re-used effect moved before its next draw lays no trail from its old place.
    /// </summary>
    public void Clear()
    {
        foreach (var e in _emitters)
            e.Clear();
        _trail?.Clear();
        _placed = false;
    }

    /// <summary>Sets the start colour of every emitter (null gives each its template's colours back).</summary>
    public void SetStartColor(ColorF? color)
    {
        foreach (var e in _emitters)
            e.StartColorOverride = color;
    }

    public void Update(float deltaSeconds)
    {
        if (!(deltaSeconds > 0f))
            return;
        var steps = Math.Min(MaxSteps, (int)MathF.Ceiling(deltaSeconds / MaxStep));
        var dt = deltaSeconds / steps;
        for (var s = 0; s < steps; s++)
            Step(dt);
        _previousWorld = _world;
    }

    public void Draw(IRenderer renderer, in Matrix3x2 world, float alpha)
    {
        Place(world);
        if (alpha <= 0f)
            return;
        _trail?.Draw(renderer, world, alpha, _textures);
        foreach (var e in _emitters)
            e.Draw(renderer, world, alpha, _textures);
    }

    public void Place(in Matrix3x2 world)
    {
        _world = world;
        if (!_placed)
        {
            _previousWorld = world;
            _placed = true;
        }
    }

    private void Step(float dt)
    {
        if (_placed)
            _trail?.Update(dt, _world);
        var emitting = false;
        foreach (var e in _emitters)
        {
            e.Update(dt, _previousWorld, _world);
            emitting |= e.IsEmitting;
        }

        // Without a trail to lead, the effect stops playing once its emitters have run their cycles.
        if (_playing && !emitting && _trail is null)
            _playing = false;
    }
}
