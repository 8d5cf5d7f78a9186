using PuzzleBox.Content.Art.Hub;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Achievements;

/// <summary>
/// The achievement pictures of the package "Dice": one medal per achievement, named as the achievement is
/// named in the task table, and the badge parts of the achievement window and its toast.
/// </summary>
public static class AchievementArt
{
    public const string Package = "Dice";

    /// <summary>Each achievement's medal: its colour and the pictogram on it.</summary>
    private static readonly (string Name, uint Color, Action<SKPath> Glyph)[] Medals =
    [
        ("坚持不懈", 0xFF5C9A, GlyphArt.Glyphs["icon_calendar"]),
        ("乐在其中", 0x36C96E, AchievementGlyphs.Clock),
        ("挥金如土", 0xFF9F1C, AchievementGlyphs.Coins),
        ("忠实观众", 0xF0485E, AchievementGlyphs.Camera),
        ("任务达人", 0x2EA8F0, GlyphArt.Glyphs["icon_task"]),
        ("步步高升", 0x8E57E8, AchievementGlyphs.Stairs),
        ("合成大师", 0x1FB5A8, AchievementGlyphs.Die),
        ("消除专家", 0xFF6A3D, AchievementGlyphs.Blocks),
        ("收藏家", 0xD94FC0, GlyphArt.Glyphs["icon_theme"]),
        ("捏泡泡达人", 0x3FB6F2, AchievementGlyphs.Bubbles),
        ("电灯达人", 0x4A55C8, AchievementGlyphs.Bulb),
        ("高分王者", 0xE23B4E, AchievementGlyphs.Crown),
    ];

    /// <summary>Every item this registers, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } = [.. Medals.Select(m => m.Name), "achieve_mask", "achieve_banner", "lv_chip", "lv_chip_gold"];

    public static void Register(ArtRegistry art)
    {
        foreach (var (name, color, glyph) in Medals)
            art.Add(Package, name, MedalArt.Size, MedalArt.Size, (c, x) => MedalArt.Draw(c, x.Width, x.Height, PaintColors.Hex(color), glyph));
        art.Add(Package, "achieve_mask", MedalArt.Size, MedalArt.Size, (c, x) => MedalArt.Mask(c, x.Width, x.Height));
        art.Add(Package, "achieve_banner", ToastArt.Width, ToastArt.Height, (c, x) => ToastArt.Banner(c, x.Width, x.Height));
        art.Add(Package, "lv_chip", ToastArt.ChipWidth, ToastArt.ChipHeight,
            (c, x) => ToastArt.Chip(c, x.Width, x.Height, PaintColors.Hex(0xA98BFF), PaintColors.Hex(0x6A45E0)));
        art.Add(Package, "lv_chip_gold", ToastArt.ChipWidth, ToastArt.ChipHeight,
            (c, x) => ToastArt.Chip(c, x.Width, x.Height, PaintColors.Hex(0xFFE27A), PaintColors.Hex(0xF29A1E)));
    }
}
