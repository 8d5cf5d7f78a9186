using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Content.Effects;

/// <summary>Every effect template the game asks for, by the path it asks with.</summary>
public static class EffectCatalog
{
    /// <summary>The highest number "Effect/prefabs/Color" + n is registered for.</summary>
    public const int MaxFlareNumber = 16;

    /// <summary>All registered paths, for checks that each one builds and emits.</summary>
    public static IReadOnlyList<string> Paths { get; } = [.. Templates().Select(t => t.Path)];

    public static void Register(EffectLibrary effects)
    {
        foreach (var (path, build) in Templates())
            effects.Register(path, build);
    }

    private static IEnumerable<(string Path, Func<EffectTemplate> Build)> Templates()
    {
        yield return ("Effect/flareStar", StarEffects.FlareStar);
        yield return ("Box/star_tx", StarEffects.StarBurst);
        yield return ("Box/smallstar_tx", StarEffects.SmallStarBurst);
        yield return ("Effect/Block", StarEffects.Sparkle);
        foreach (var color in BlockColor.All)
        {
            var c = color;
            yield return ("Effect/" + c.Name, () => BurstEffects.ColorBurst(c, light: false));
            yield return ("Effect/Min_" + c.Name, () => BurstEffects.ColorBurst(c, light: true));
        }

        // Dice ask for the flare of a merged die's value (1 to 16), blocks for a colour number (0 to 7).
        for (var n = 0; n <= MaxFlareNumber; n++)
        {
            var c = BlockColor.All[n % BlockColor.All.Count];
            yield return ("Effect/prefabs/Color" + n, () => BurstEffects.MergeFlare(c));
        }

        yield return ("Effect/Color", BurstEffects.TintableBurst);
        yield return ("Effect/suipian", BurstEffects.Fragments);
        yield return ("Effect/dropPop", BurstEffects.DropPop);
        yield return ("Effect/shootPop", BurstEffects.ShootPop);
        yield return ("Effect/Bom", CelebrationEffects.Bomb);
        yield return ("Effect/Victory_Left", () => CelebrationEffects.Victory(fromLeft: true));
        yield return ("Effect/Victory_Right", () => CelebrationEffects.Victory(fromLeft: false));
        yield return ("Box/lipao", CelebrationEffects.PartyPopper);
        yield return ("Box/fire_work", FireworkEffects.Show);
    }
}
