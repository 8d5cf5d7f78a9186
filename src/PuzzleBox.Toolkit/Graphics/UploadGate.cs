using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Graphics;

/// <summary>
/// Whether uploads that can wait a frame (pictures and texts painted in the background, reaching their atlas page)
/// go ahead now. While the renderer's GPU may still be drawing the last frame, a write into a page that frame reads
/// would wait for it (10-20 ms on a software GL under load), so they are put off, for
/// <see cref="MaxFramesPutOff"/> draws in a row at most: a GPU that never catches up still gets them.
/// </summary>
public sealed class UploadGate
{
    /// <summary>Draws in a row that may put the uploads off.</summary>
    public const int MaxFramesPutOff = 2;

    private int _putOff;

    /// <summary>Asked once a draw, before it uploads.</summary>
    public bool Open(IRenderer renderer)
    {
        if (_putOff < MaxFramesPutOff && renderer.DrawsPending)
        {
            _putOff++;
            return false;
        }

        _putOff = 0;
        return true;
    }
}
