using System.Numerics;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Controllers;

/// <summary>A gear's value for one page: a vector, a colour or a text, depending on the gear's kind.</summary>
public readonly record struct GearValue(Vector2 Vector, ColorF Color, string? Text);
