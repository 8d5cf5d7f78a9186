namespace PuzzleBox.Toolkit.Stage;

/// <summary>The render layers of the stage, drawn in the order UI, UI-top, coin-top.</summary>
public static class RenderLayers
{
    public const int UI = 5;
    public const int UITop = 9;
    public const int CoinTop = 8;

    /// <summary>The draw pass of a layer: 0 for UI (and any unknown layer), 1 for UI-top, 2 for coin-top.</summary>
    public static int PassOf(int layer) => layer switch
    {
        UITop => 1,
        CoinTop => 2,
        _ => 0,
    };

    public const int PassCount = 3;
}
