namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>
/// A GL fence after each frame's draws, asked with a zero timeout whether the GPU has drawn them: never waits.
/// Without fences in the GL context (<c>glFenceSync</c> and its kin not found) every frame counts as drawn, and
/// writes go ahead as they always did.
/// </summary>
internal sealed unsafe class GlFences : IDisposable
{
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint SyncFlushCommandsBit = 0x1;
    private const uint TimeoutExpired = 0x911B;

    private readonly delegate* unmanaged<uint, uint, nint> _fenceSync;
    private readonly delegate* unmanaged<nint, uint, ulong, uint> _clientWaitSync;
    private readonly delegate* unmanaged<nint, void> _deleteSync;
    private nint _last;

    /// <summary>Finds the functions in the current GL context; make it once the window is open.</summary>
    public GlFences()
    {
        _fenceSync = (delegate* unmanaged<uint, uint, nint>)GlEntryPoints.Find("glFenceSync");
        _clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)GlEntryPoints.Find("glClientWaitSync");
        _deleteSync = (delegate* unmanaged<nint, void>)GlEntryPoints.Find("glDeleteSync");
        if (_fenceSync is null || _clientWaitSync is null || _deleteSync is null)
            _fenceSync = null;
    }

    public bool Available => _fenceSync is not null;

    /// <summary>Puts a fence after the commands given so far (the frame's draws), in place of the last one.</summary>
    public void Mark()
    {
        if (_fenceSync is null)
            return;
        Forget();
        _last = _fenceSync(SyncGpuCommandsComplete, 0);
    }

    /// <summary>Whether the draws before the last fence may still be running; a fence found passed is let go.</summary>
    public bool Pending
    {
        get
        {
            if (_last == 0)
                return false;

            // The flush bit hands the commands to the GPU if nothing has yet, so the fence can pass at all.
            if (_clientWaitSync(_last, SyncFlushCommandsBit, 0) == TimeoutExpired)
                return true;
            Forget();
            return false;
        }
    }

    public void Dispose() => Forget();

    private void Forget()
    {
        if (_last == 0)
            return;
        _deleteSync(_last);
        _last = 0;
    }
}
