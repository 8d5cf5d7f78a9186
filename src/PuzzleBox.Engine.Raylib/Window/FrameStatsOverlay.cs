using System.Globalization;
using System.Text.Unicode;
using PuzzleBox.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Window;

/// <summary>
/// The F3 overlay: live frame figures in the window's corner, refreshed a few times a second from the
/// recent frames. Its lines are formatted into fixed buffers, so showing it allocates nothing.
/// </summary>
internal sealed unsafe class FrameStatsOverlay
{
    private const int LineCount = 4;
    private const int LineBytes = 96;
    private const int RefreshFrames = 15;
    private const int FontSize = 10;
    private const int LineHeight = 13;

    private readonly byte[] _lines = new byte[LineCount * LineBytes];
    private int _sinceRefresh = RefreshFrames;

    public bool Visible { get; set; }

    public void Draw(FrameStats stats)
    {
        if (!Visible)
            return;
        if (++_sinceRefresh >= RefreshFrames)
        {
            _sinceRefresh = 0;
            Format(stats);
        }

        DrawRectangle(4, 4, 330, 8 + (LineCount * LineHeight), new Color(0, 0, 0, 170));
        fixed (byte* text = _lines)
        {
            for (var i = 0; i < LineCount; i++)
                DrawText((sbyte*)(text + (i * LineBytes)), 10, 9 + (i * LineHeight), FontSize, Color.RayWhite);
        }
    }

    private void Format(FrameStats stats)
    {
        var work = stats.RecentWork();
        var last = stats.Last;
        var c = CultureInfo.InvariantCulture;
        int n;
        Utf8.TryWrite(Line(0), c, $"work ms p50 {work.P50:0.0}  p99 {work.P99:0.0}  max {work.Max:0.0}  (budget {FrameStats.BudgetMs:0.0})", out n);
        End(0, n);
        Utf8.TryWrite(Line(1), c, $"update {last.UpdateMs:0.00}  render {last.RenderMs:0.00}  present {last.PresentMs:0.00} ms", out n);
        End(1, n);
        Utf8.TryWrite(Line(2), c, $"quads {last.Counts.Quads}  draws {last.Counts.DrawCalls}  texture switches {last.Counts.TextureSwitches}", out n);
        End(2, n);
        Utf8.TryWrite(Line(3), c, $"gc {stats.Collections(0)}/{stats.Collections(1)}/{stats.Collections(2)}  frames {stats.Frames}", out n);
        End(3, n);
    }

    // One byte is kept for the terminating zero; a line too long for its buffer is cut.
    private Span<byte> Line(int line) => _lines.AsSpan(line * LineBytes, LineBytes - 1);

    private void End(int line, int written) => _lines[(line * LineBytes) + written] = 0;
}
