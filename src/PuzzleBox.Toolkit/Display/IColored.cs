using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Display;

/// <summary>A node with a colour: the tint of a picture, the colour of a text or a rectangle.</summary>
public interface IColored
{
    ColorF Color { get; set; }
}
