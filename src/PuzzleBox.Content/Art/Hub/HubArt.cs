using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Content.Art.Hub;

/// <summary>The pictures of the hub windows in the package "Dice": shop, rewards, home menu, settings and themes.</summary>
public static class HubArt
{
    public const string Package = "Dice";

    /// <summary>Every item this registers, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } = ["coin_pile", "gift_box", "icon_video", "rays"];

    public static void Register(ArtRegistry art)
    {
        art.Add(Package, "coin_pile", CoinPileArt.Size, CoinPileArt.Size, (c, x) => CoinPileArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "gift_box", GiftBoxArt.Size, GiftBoxArt.Size, (c, x) => GiftBoxArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "icon_video", VideoIconArt.Size, VideoIconArt.Size, (c, x) => VideoIconArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "rays", RaysArt.Size, RaysArt.Size, (c, x) => RaysArt.Draw(c, x.Width, x.Height));
    }
}
