namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>
/// Hands the GL commands queued so far to the GPU without waiting for them (<c>glFlush</c>), as swapping the buffers
/// does for a frame that is shown. A frame held back is never swapped, so without this its draws would wait in the
/// driver until the next write into a texture they read, which a software GL (llvmpipe) then has to rasterise
/// first: that write cost the next frame 3-14 ms. Does nothing where the function is not found.
/// </summary>
internal sealed unsafe class GlCommands
{
    private readonly delegate* unmanaged<void> _flush;

    /// <summary>Finds the functions in the current GL context; call it once the window is open.</summary>
    public GlCommands() => _flush = (delegate* unmanaged<void>)GlEntryPoints.Find("glFlush");

    public bool CanFlush => _flush is not null;

    public void Flush()
    {
        if (_flush is not null)
            _flush();
    }
}
