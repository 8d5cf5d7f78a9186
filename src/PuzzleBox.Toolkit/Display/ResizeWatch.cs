namespace PuzzleBox.Toolkit.Display;

/// <summary>Tells a node whose picture box changed size since the last frame it drew: it is being animated.</summary>
internal struct ResizeWatch
{
    private float _width;
    private float _height;

    public bool Resizing(float width, float height)
    {
        // Written only when it changes: a picture that keeps its box leaves the node's memory untouched.
        if (width == _width && height == _height)
            return false;
        var resizing = _width > 0f;
        _width = width;
        _height = height;
        return resizing;
    }
}
