/*
 * Ties each picture name of the package to its natural size and to the static method that paints
 * it. Register hands the registry one callback per name; the callback passes on the canvas and the
 * width and height it is given when it runs, so a painter must cope with sizes other than the
 * registered one. Items repeats the same sixteen names as a plain list, so a picture that is
 * added, renamed or removed has to change in both places.
 */
using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Content.Art.Services;

/// <summary>The pictures of the package "Services": the demo ad, the sign-in dialog and the leaderboard screen.</summary>
public static class ServicesArt
{
    public const string Package = "Services";

    /// <summary>Every item this registers, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } =
    [
        "ad_backdrop", "ad_poster", "ad_tag", "ring_track", "ring_fill", "tick", "bar_track", "bar_fill",
        "avatar", "avatar_halo", "row_card", "date_pill", "board_dice", "board_blocks", "board_light", "board_bubbles",
    ];

    /// <summary>
    /// Adds all entries to the given registry and draws nothing itself; painting happens when a
    /// callback is invoked.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Add(Package, "ad_backdrop", AdArt.BackdropWidth, AdArt.BackdropHeight, (c, x) => AdArt.Backdrop(c, x.Width, x.Height));
        art.Add(Package, "ad_poster", AdArt.PosterWidth, AdArt.PosterHeight, (c, x) => AdArt.Poster(c, x.Width, x.Height));
        art.Add(Package, "ad_tag", AdArt.TagWidth, AdArt.TagHeight, (c, x) => AdArt.Tag(c, x.Width, x.Height));
        // The track, the fill and the tick share one square natural size, so they line up when
        // laid over each other at the same position. The bar's track and fill below are paired in
        // the same way.
        art.Add(Package, "ring_track", AdArt.RingSize, AdArt.RingSize, (c, x) => AdArt.RingTrack(c, x.Width, x.Height));
        art.Add(Package, "ring_fill", AdArt.RingSize, AdArt.RingSize, (c, x) => AdArt.RingFill(c, x.Width, x.Height));
        art.Add(Package, "tick", AdArt.RingSize, AdArt.RingSize, (c, x) => AdArt.Tick(c, x.Width, x.Height));
        art.Add(Package, "bar_track", AdArt.BarWidth, AdArt.BarHeight, (c, x) => AdArt.BarTrack(c, x.Width, x.Height));
        art.Add(Package, "bar_fill", AdArt.BarWidth, AdArt.BarHeight, (c, x) => AdArt.BarFill(c, x.Width, x.Height));
        art.Add(Package, "avatar", GameServicesArt.AvatarSize, GameServicesArt.AvatarSize, (c, x) => GameServicesArt.Avatar(c, x.Width, x.Height));
        art.Add(Package, "avatar_halo", GameServicesArt.HaloSize, GameServicesArt.HaloSize, (c, x) => GameServicesArt.Halo(c, x.Width, x.Height));
        art.Add(Package, "row_card", GameServicesArt.CardWidth, GameServicesArt.CardHeight, (c, x) => GameServicesArt.Card(c, x.Width, x.Height));
        art.Add(Package, "date_pill", GameServicesArt.PillWidth, GameServicesArt.PillHeight, (c, x) => GameServicesArt.DatePill(c, x.Width, x.Height));
        // The four board icons share IconSize because their painters draw on the same badge in
        // that square.
        art.Add(Package, "board_dice", GameServicesArt.IconSize, GameServicesArt.IconSize, (c, x) => GameServicesArt.DiceIcon(c, x.Width, x.Height));
        art.Add(Package, "board_blocks", GameServicesArt.IconSize, GameServicesArt.IconSize, (c, x) => GameServicesArt.BlocksIcon(c, x.Width, x.Height));
        art.Add(Package, "board_light", GameServicesArt.IconSize, GameServicesArt.IconSize, (c, x) => GameServicesArt.LightIcon(c, x.Width, x.Height));
        art.Add(Package, "board_bubbles", GameServicesArt.IconSize, GameServicesArt.IconSize, (c, x) => GameServicesArt.BubblesIcon(c, x.Width, x.Height));
    }
}
