using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// Quads, clips and node records in draw order, as a walk emits them, kept between walks (so a steady frame
/// allocates nothing). A part of it can be written again in place (<see cref="Rewrite"/>): a subtree drawn again
/// from where its old records, quads and clips start, never past where its old quads ended.
/// </summary>
internal sealed class DrawRecording
{
    public DrawRecord[] Records = new DrawRecord[64];

    /// <summary>The held picture each record's node drew from, by record (apart from the records: a frame that draws nothing anew reads only these).</summary>
    public ArtLease?[] Leases = new ArtLease?[64];

    public Quad[] Quads = new Quad[64];
    public KeptClip[] Clips = new KeptClip[8];

    // Where a quad goes that a part written again draws past its old ones: drawn, not kept.
    private Quad _spare;
    private int _quadLimit = int.MaxValue;

    /// <summary>Items recorded so far, or the next index of a part being written again.</summary>
    public int RecordCount;
    public int QuadCount;
    public int ClipCount;

    /// <summary>Whether a part written again drew more quads than it had.</summary>
    public bool Overflowed => QuadCount > _quadLimit;

    public void Restart()
    {
        RecordCount = 0;
        QuadCount = 0;
        ClipCount = 0;
        _quadLimit = int.MaxValue;
    }

    /// <summary>Writes again from the given indices; quads past <paramref name="quadLimit"/> are drawn but not kept.</summary>
    public void Rewrite(int record, int quad, int clip, int quadLimit)
    {
        RecordCount = record;
        QuadCount = quad;
        ClipCount = clip;
        _quadLimit = quadLimit;
    }

    public ref DrawRecord AddRecord()
    {
        if (RecordCount == Records.Length)
        {
            Array.Resize(ref Records, Records.Length * 2);
            Array.Resize(ref Leases, Records.Length);
        }

        return ref Records[RecordCount++];
    }

    public ref Quad AddQuad()
    {
        if (QuadCount >= _quadLimit)
        {
            QuadCount++;
            return ref _spare;
        }

        if (QuadCount == Quads.Length)
            Array.Resize(ref Quads, Quads.Length * 2);
        return ref Quads[QuadCount++];
    }

    public void AddClip(bool push, RectangleF rect)
    {
        if (ClipCount == Clips.Length)
            Array.Resize(ref Clips, Clips.Length * 2);
        Clips[ClipCount++] = new KeptClip { Rect = rect, At = QuadCount, Push = push };
    }

    /// <summary>Keeps the picture the node of a record drew from; true when it is another than before.</summary>
    public bool SetLease(int index, ArtLease? lease)
    {
        ref var kept = ref Leases[index];
        // Stored only when it changes, as the same node draws the same picture frame after frame.
        if (ReferenceEquals(kept, lease))
            return false;
        kept = lease;
        return true;
    }
}
