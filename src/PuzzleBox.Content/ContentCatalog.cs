/*
 * Fills the two registries from one call: sixteen static art classes write to the ArtRegistry, and
 * EffectCatalog alone writes to the EffectLibrary.
 */
using PuzzleBox.Content.Art.Achievements;
using PuzzleBox.Content.Art.Backgrounds;
using PuzzleBox.Content.Art.Blocks;
using PuzzleBox.Content.Art.Challenge;
using PuzzleBox.Content.Art.Dice;
using PuzzleBox.Content.Art.DiceGame;
using PuzzleBox.Content.Art.Guide;
using PuzzleBox.Content.Art.Hub;
using PuzzleBox.Content.Art.Services;
using PuzzleBox.Content.Art.Splash;
using PuzzleBox.Content.Art.Toys;
using PuzzleBox.Content.Art.Utils;
using PuzzleBox.Content.Art.Wheel;
using PuzzleBox.Content.Effects;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Content;

/// <summary>The game's own pictures and effect templates; the app and the test host register them at boot.</summary>
public static class ContentCatalog
{
    /// <summary>Adds every painter and every effect template to the given registries.</summary>
    public static void Register(ArtRegistry art, EffectLibrary effects)
    {
        // Emit's chip and confetti sprites refer to art by this package and a name, so block
        // bursts and confetti depend on this registration as well as on the effects one.
        UtilsPkgArt.Register(art);
        SplashWndArt.Register(art);
        BackgroundPackagesArt.Register(art);
        BlocksPkgArt.Register(art);
        DiceSetsArt.Register(art);
        HubArt.Register(art);
        AchievementArt.Register(art);
        ChallengeArt.Register(art);
        DailyCompleteArt.Register(art);
        ServicesArt.Register(art);
        DiceGameArt.Register(art);
        GuideArt.Register(art);
        WheelArt.Register(art);
        NiePaopaoArt.Register(art);
        LightingArt.Register(art);
        FidgetSpinnerArt.Register(art);
        // Hands over paths with build functions rather than finished templates, 46 in all: 8
        // colours give 16 bursts, numbers 0 to 16 give 17 flares, and 13 are single entries.
        EffectCatalog.Register(effects);
    }
}
