using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Content.Effects;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Rendering;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// One frame of the game's flare star ("Effect/flareStar", at the scale the game shows it) circling the screen (update and draw into the counting renderer), once its
/// particles, trail points and sprite textures have reached their steady numbers: it must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ParticleFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private readonly NullRenderer _renderer = new();
    private ParticleEffect _effect = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        var art = new ArtLibrary(new ArtRegistry(), new EmptyResources());
        _effect = new ParticleEffect(StarEffects.FlareStar(), new ParticleTextures(art), seed: 7);
        for (var i = 0; i < 600; i++)
            StarFrame();
    }

    [Benchmark]
    public int StarFrame()
    {
        _time += Frame;
        var world = Matrix3x2.CreateScale(5) * Matrix3x2.CreateTranslation(360 + (200 * MathF.Cos(_time * 2f)), 640 + (300 * MathF.Sin(_time * 2f)));
        _renderer.BeginFrame(ColorF.Transparent);
        _effect.Place(world);
        _effect.Update(Frame);
        _effect.Draw(_renderer, world, 1f);
        _renderer.EndFrame();
        return _renderer.QuadsLastFrame;
    }

    [GlobalCleanup]
    public void Report() =>
        Console.WriteLine($"// flare star: {_effect.ParticleCount} particles, {_effect.TrailPoints} trail points, {_renderer.QuadsLastFrame} quads a frame");
}
