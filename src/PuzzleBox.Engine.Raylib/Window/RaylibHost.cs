using PuzzleBox.Engine.Device;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Loop;
using PuzzleBox.Engine.Raylib.Audio;
using PuzzleBox.Engine.Raylib.Input;
using PuzzleBox.Engine.Raylib.Shell;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Engine.Routines;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Engine.Shell;
using PuzzleBox.Engine.Threading;
using PuzzleBox.Engine.Time;
using PuzzleBox.Engine.Web;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Window;

/// <summary>
/// The desktop backend: opens a resizable portrait window, builds the engine services on it and runs
/// the frame loop at 60 fps until the window closes or the game quits. Create it, <see cref="Boot"/>,
/// attach the game's components to <see cref="Scene"/>, then <see cref="Run"/>.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly WindowOptions _options;
    private readonly RaylibScreen _screen;
    private readonly RaylibAudioDevice _audio;
    private readonly HttpWebClient _web;
    private readonly MainThreadDispatcher _mainThread = new();
    private readonly InputState _input = new();
    private bool _disposed;

    public RaylibHost(WindowOptions options)
    {
        _options = options;
        OpenWindow(options);

        var clock = new RealClock(SetTargetFPS);
        SetTargetFPS(clock.TargetFrameRate);
        _screen = new RaylibScreen(() => Loop!.RequestQuit());
        var resources = new FileResources(options.AssetsRoot);
        _audio = new RaylibAudioDevice(resources);
        _web = new HttpWebClient(_mainThread);
        var routines = new RoutineRunner();
        var device = DeviceFacts.Detect(options.Language, $"OpenGL {Rlgl.GetVersion()}");
        var shell = new DesktopShell(new RaylibClipboard());
        Services = new PlatformServices(clock, _input, _screen, options.Prefs, resources, _audio, _web, routines, device, shell, Scene);
        Loop = new FrameLoop(clock, new RaylibInput(), _input, Scene, options.Prefs, routines, _mainThread);
        Log.Info($"Window {GetScreenWidth()}x{GetScreenHeight()} ({_screen.Width}x{_screen.Height} px), {device.GraphicsDevice}, language {device.Language}.");
    }

    public SceneGraph Scene { get; } = new();

    public PlatformServices Services { get; }

    public FrameLoop Loop { get; }

    /// <summary>Whether the screenshot <see cref="RunOptions.ScreenshotPath"/> asked for was written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Makes this window's services the process's platform.</summary>
    public void Boot() => Platform.Set(Services);

    /// <summary>Runs frames until the window closes, the game quits or <see cref="RunOptions.MaxFrames"/> is reached; then quits cleanly.</summary>
    public void Run(RunOptions run)
    {
        var renderer = _options.RendererFactory?.Invoke() ?? new PlaceholderRenderer();
        var frames = 0;
        try
        {
            while (!Loop.QuitRequested && !WindowShouldClose())
            {
                if (IsKeyPressed(KeyboardKey.F11))
                    _screen.Fullscreen = !_screen.Fullscreen;
                Loop.SetFocus(IsWindowFocused());
                _audio.Update();

                BeginDrawing();
                Loop.Tick(renderer);
                DimmingLayer.Draw(_screen.Brightness);
                frames++;
                var last = run.MaxFrames is { } max && frames >= max;
                if (last && run.ScreenshotPath is not null)
                    ScreenshotWritten = Screenshot(run.ScreenshotPath);
                EndDrawing();

                if (last)
                    Loop.RequestQuit();
            }
        }
        finally
        {
            Loop.Quit();
            (renderer as IDisposable)?.Dispose();
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _web.Dispose();
        _audio.Dispose();
        CloseWindow();
    }

    private static void OpenWindow(WindowOptions options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.VSyncHint;
        if (OperatingSystem.IsMacOS())
            flags |= ConfigFlags.HighDpiWindow;
        SetConfigFlags(flags);
        var first = options.Size ?? (450, 800);
        InitWindow(first.Width, first.Height, options.Title);
        if (!IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(180, 320);

        if (options.Size is null)
        {
            var monitor = GetCurrentMonitor();
            var (width, height) = WindowSizing.Fit(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
            SetWindowSize(width, height);
            var origin = GetMonitorPosition(monitor);
            SetWindowPosition(
                (int)origin.X + Math.Max(0, (GetMonitorWidth(monitor) - width) / 2),
                (int)origin.Y + Math.Max(0, (GetMonitorHeight(monitor) - height) / 2));
        }

        ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static bool Screenshot(string path)
    {
        // Draw what is batched so the read sees the whole frame, before the buffers swap.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            if (ExportImage(image, Path.GetFullPath(path)))
            {
                Log.Info($"Screenshot written to {path}.");
                return true;
            }

            Log.Error($"Could not write the screenshot {path}.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
