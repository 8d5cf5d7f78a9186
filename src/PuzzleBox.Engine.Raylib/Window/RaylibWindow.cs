using PuzzleBox.Engine.Display;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Window;

/// <summary>
/// The native window and its GL context, opened hidden on the calling thread, which must then run the frames.
/// Opening it is native work of the window system and the driver (130-200 ms on a software GL), which the
/// caller may overlap with work of its own on other threads; <see cref="RaylibHost"/> shows it once its
/// services are built on it. There is one window at a time.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private bool _closed;

    private RaylibWindow()
    {
    }

    /// <summary>Opens the window hidden at <paramref name="size"/>, or a 9:16 window fitted and centred on the monitor.</summary>
    /// <exception cref="InvalidOperationException">No window could be opened (no display).</exception>
    public static RaylibWindow Open((int Width, int Height)? size, string title)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.VSyncHint;
        if (OperatingSystem.IsMacOS())
            flags |= ConfigFlags.HighDpiWindow;
        SetConfigFlags(flags);
        var first = size ?? (450, 800);
        InitWindow(first.Width, first.Height, title);
        if (!IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(180, 320);

        if (size is null)
        {
            var monitor = GetCurrentMonitor();
            var (width, height) = WindowSizing.Fit(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
            SetWindowSize(width, height);
            var origin = GetMonitorPosition(monitor);
            SetWindowPosition(
                (int)origin.X + Math.Max(0, (GetMonitorWidth(monitor) - width) / 2),
                (int)origin.Y + Math.Max(0, (GetMonitorHeight(monitor) - height) / 2));
        }

        return new RaylibWindow();
    }

    /// <summary>Puts the window on the screen.</summary>
    public void Show()
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>Closes the window and its GL context.</summary>
    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        CloseWindow();
    }
}
