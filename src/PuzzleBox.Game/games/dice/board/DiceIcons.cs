using PuzzleBox.Game.core;

namespace Dice;

/// <summary>
/// The picture of a die: item "{set}sanzi{value}" of package "Dice", where the set is the dice-face set the
/// player chose. The addresses are built once, so showing a die makes no new text.
/// </summary>
public static class DiceIcons
{
    public const string Package = "Dice";
    public const string ImageKey = "_ImageID";
    public const int Sets = 4;
    public const int MaxValue = 15;

    private static readonly string[,] Urls = Build();

    /// <summary>The chosen set, 1..4; a stored number outside that range draws the first set.</summary>
    public static int _ImageID
    {
        get
        {
            var id = PlayerPrefsMgr.GetInt(ImageKey, 1);
            return id is >= 1 and <= Sets ? id : 1;
        }
    }

    /// <summary>The address of the die of <paramref name="value"/> in the chosen set; values outside 1..15 show the 1.</summary>
    public static string Url(int value) => Url(_ImageID, value);

    public static string Url(int set, int value) =>
        Urls[Math.Clamp(set, 1, Sets) - 1, Math.Clamp(value, 1, MaxValue) - 1];

    private static string[,] Build()
    {
        var urls = new string[Sets, MaxValue];
        for (var s = 0; s < Sets; s++)
        {
            for (var v = 0; v < MaxValue; v++)
                urls[s, v] = FormattableString.Invariant($"ui://{Package}/{s + 1}sanzi{v + 1}");
        }

        return urls;
    }
}
