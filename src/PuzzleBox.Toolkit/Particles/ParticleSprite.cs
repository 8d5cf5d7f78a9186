namespace PuzzleBox.Toolkit.Particles;

/// <summary>What a particle looks like: a built-in picture or an item of a UI package (coins, stars, confetti).</summary>
public sealed record ParticleSprite(BuiltinSprite Builtin, string? Package = null, string? Item = null)
{
    public static ParticleSprite SoftDot { get; } = new(BuiltinSprite.SoftDot);

    public static ParticleSprite Star { get; } = new(BuiltinSprite.Star);

    public static ParticleSprite Spark { get; } = new(BuiltinSprite.Spark);

    public static ParticleSprite Ring { get; } = new(BuiltinSprite.Ring);

    public bool IsArt => Package is not null && Item is not null;

    /// <summary>An item of a UI package; drawn as a soft dot when the item does not exist.</summary>
    public static ParticleSprite Art(string package, string item) => new(BuiltinSprite.SoftDot, package, item);
}
