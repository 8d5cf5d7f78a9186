using System.Numerics;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Text;

/// <summary>How a text is drawn. Sizes are in design units; an outline or shadow with alpha 0 is off.</summary>
public readonly record struct TextStyle(
    float FontSize,
    ColorF Color,
    bool Bold = false,
    TextAlign Align = TextAlign.Left,
    TextVerticalAlign VerticalAlign = TextVerticalAlign.Top,
    bool Wrap = false,
    float LineSpacing = 0f,
    ColorF OutlineColor = default,
    float OutlineSize = 0f,
    ColorF ShadowColor = default,
    Vector2 ShadowOffset = default);
