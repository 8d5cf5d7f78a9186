using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.ui;

/// <summary>Puts the "Effect/Block" sparkle into a component's placeholder graphs; they live as long as the component.</summary>
public static class UIGraphMgr
{
    public const string Sparkle = "Effect/Block";

    /// <summary>Fills "imgEffect1" and "imgEffect2", when the component has "imgEffect1".</summary>
    public static void SetStarGraph(Container _Wnd)
    {
        if (_Wnd.GetChildOrNull<Graph>("imgEffect1") is null)
            return;
        SetStarGraph(_Wnd, 2);
    }

    /// <summary>Fills each of "imgEffect1" to "imgEffect" + <paramref name="_Count"/> that exists.</summary>
    public static void SetStarGraph(Container _Wnd, int _Count)
    {
        if (!Toolkit.UIGraphics.IsSet)
            return;
        for (var i = 1; i <= _Count; i++)
        {
            if (_Wnd.GetChildOrNull<Graph>("imgEffect" + i) is { } graph)
                graph.SetEffect(Toolkit.UIGraphics.Effects.Create(Sparkle), 1f);
        }
    }
}
