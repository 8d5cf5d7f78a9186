using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// Tells a node whose picture box changed size since the last frame it drew: it is being animated. Asked again within
/// the same draw of the stage (another walk of the same frame), it gives the same answer.
/// </summary>
internal struct ResizeWatch
{
    private float _width;
    private float _height;
    private int _changedInDraw;
    private bool _resizing;

    public bool Resizing(float width, float height)
    {
        var draw = UIStage.Draws;
        // Written only when it changes: a picture that keeps its box leaves the node's memory untouched.
        if (width == _width && height == _height)
            return _resizing && _changedInDraw == draw;
        _resizing = _width > 0f;
        _changedInDraw = draw;
        _width = width;
        _height = height;
        return _resizing;
    }
}
