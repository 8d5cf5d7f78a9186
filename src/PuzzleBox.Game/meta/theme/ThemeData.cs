using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The player's themes: the chosen background and dice set, and the themes unlocked so far ("THEME_DATA",
/// theme key to 1). A theme's key is page x 10000 + id: page 0 backgrounds, page 1 dice sets, ids 1 to 4.
/// </summary>
public static class ThemeData
{
    public const string DiceSetKey = "_ImageID";
    public const string UnlockedKey = "THEME_DATA";
    public const int BackgroundPage = 0;
    public const int DicePage = 1;
    public const int Count = 4;

    public static int Key(int id, int page) => (page * 10000) + id;

    public static int BackgroudID => UIBase.BackgroundChoice;

    public static int ImageID => Dice.DiceIcons._ImageID;

    /// <summary>The choice of a page.</summary>
    public static int Chosen(int page) => page == DicePage ? ImageID : BackgroudID;

    public static void Choose(int id, int page) =>
        PlayerPrefsMgr.SetInt(page == DicePage ? DiceSetKey : UIBase.BackgroundKey, id, true);

    /// <summary>The row of a theme, or null when the table has none that can be offered.</summary>
    public static Theme? Row(int id, int page) => ThemeMgr.Rows.GetValueOrDefault(Key(id, page));

    /// <summary>Free from the start, or unlocked since.</summary>
    public static bool IsUnlocked(int id, int page) =>
        Row(id, page) is { } row && (row._Free || Unlocked().ContainsKey(Key(id, page)));

    /// <summary>Adds the theme to the unlocked ones; true when it was not there yet.</summary>
    public static bool Unlock(int id, int page)
    {
        var unlocked = Unlocked();
        if (!unlocked.TryAdd(Key(id, page), 1))
            return false;
        PlayerPrefsMgr.SetString(UnlockedKey, JsonUtil.toJson(new Serialization<int, int>(unlocked)), true);
        return true;
    }

    private static Dictionary<int, int> Unlocked()
    {
        var text = PlayerPrefsMgr.GetString(UnlockedKey);
        if (text.Length == 0)
            return [];
        var saved = JsonUtil.fromJson<Serialization<int, int>>(text);
        if (saved is null)
            Log.Error($"ThemeData: the saved \"{UnlockedKey}\" cannot be read; no theme counts as bought.");
        return saved?.ToDictionary() ?? [];
    }
}
