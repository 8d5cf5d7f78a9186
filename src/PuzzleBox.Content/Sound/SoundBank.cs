/*
 * Joins the recipe lists into one bank, whose order is also the order of background preparation,
 * and finds a recipe by its exact path.
 */
using System.Collections.Frozen;
using PuzzleBox.Content.Sound.Music;
using PuzzleBox.Content.Sound.Recipes;

namespace PuzzleBox.Content.Sound;

/// <summary>Every synthesised clip, by resource path.</summary>
internal static class SoundBank
{
    public static readonly IReadOnlyList<SoundRecipe> All =
    [
        .. UiSounds.Recipes,
        .. DiceSounds.Recipes,
        .. MergeSounds.Recipes,
        .. RewardSounds.Recipes,
        .. FanfareSounds.Recipes,
        .. BlockSounds.Recipes,
        .. LoopSounds.Recipes,
        new("sound/bgm", SoundKind.Music, BackgroundMusic.Render),
    ];

    /// <summary>
    /// Must stay below All, because static fields are initialised in text order. A path used twice
    /// throws here.
    /// </summary>
    private static readonly FrozenDictionary<string, SoundRecipe> ByPath = All.ToFrozenDictionary(r => r.Path, StringComparer.Ordinal);

    public static SoundRecipe? Find(string path) => ByPath.GetValueOrDefault(path);
}
