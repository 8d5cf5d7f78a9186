using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.Toolkit;

/// <summary>The text, art and effect services the display tree draws with; set once at boot.</summary>
public static class UIGraphics
{
    private static ITextRasterizer? _text;
    private static IArtSource? _art;
    private static IEffectLibrary? _effects;

    public static ITextRasterizer Text => _text ?? throw new InvalidOperationException("No text rasterizer is set.");

    public static IArtSource Art => _art ?? throw new InvalidOperationException("No art source is set.");

    public static IEffectLibrary Effects => _effects ?? throw new InvalidOperationException("No effect library is set.");

    /// <summary>True once <see cref="Set"/> has run; the display tree draws nothing before.</summary>
    public static bool IsSet => _text is not null && _art is not null && _effects is not null;

    /// <summary>The art source once <see cref="Set"/> has run, else null: one read for the draw walk.</summary>
    internal static IArtSource? ArtIfSet { get; private set; }

    /// <summary>The text rasterizer once <see cref="Set"/> has run, else null.</summary>
    internal static ITextRasterizer? TextIfSet { get; private set; }

    public static void Set(ITextRasterizer text, IArtSource art, IEffectLibrary effects)
    {
        _text = text;
        _art = art;
        _effects = effects;
        ArtIfSet = IsSet ? art : null;
        TextIfSet = IsSet ? text : null;
    }

    /// <summary>Part of the process-wide reset at boot.</summary>
    public static void Reset()
    {
        _text = null;
        _art = null;
        _effects = null;
        ArtIfSet = null;
        TextIfSet = null;
    }
}
