using System.Diagnostics;
using System.Runtime;
using PuzzleBox.Engine.Device;
using PuzzleBox.Engine.Diagnostics;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Loop;
using PuzzleBox.Engine.Raylib.Audio;
using PuzzleBox.Engine.Raylib.Input;
using PuzzleBox.Engine.Raylib.Rendering;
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
/// The desktop backend: opens a resizable portrait window (or takes one opened ahead, <see cref="RaylibWindow"/>),
/// builds the engine services on it and runs the frame loop at 60 fps until the window closes or the game quits.
/// Create it, <see cref="Boot"/>, attach the game's components to <see cref="Scene"/>, then <see cref="Run"/>.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly WindowOptions _options;
    private readonly RaylibWindow _window;
    private readonly RaylibScreen _screen;
    private readonly RaylibAudioDevice _audio;
    private readonly HttpWebClient _web;
    private readonly MainThreadDispatcher _mainThread = new();
    private readonly InputState _input = new();
    private readonly FramePacer _pacer = new();
    private readonly FrameStatsOverlay _overlay = new();
    private readonly FrameHold _hold = new();
    private readonly GlCommands _gl;
    private bool _disposed;

    public RaylibHost(WindowOptions options)
        : this(RaylibWindow.Open(options.Size, options.Title), options)
    {
    }

    /// <summary>Builds the services on <paramref name="window"/>, opened ahead by the caller (its size is the window's), and shows it; the host closes it.</summary>
    public RaylibHost(RaylibWindow window, WindowOptions options)
    {
        _options = options;
        _window = window;
        window.Show();
        _gl = new GlCommands();
        if (!_gl.CanFlush)
            Log.Info("glFlush was not found in the GL context: a held frame's draws reach the GPU with the next frame.");

        var clock = new RealClock(rate => _pacer.Rate = rate);
        _pacer.Rate = clock.TargetFrameRate;
        _screen = new RaylibScreen(() => Loop!.RequestQuit());
        var resources = new FileResources(options.AssetsRoot);
        _audio = new RaylibAudioDevice(resources);
        _web = new HttpWebClient(_mainThread);
        var routines = new RoutineRunner();
        var device = DeviceFacts.Detect(options.Language, $"OpenGL {Rlgl.GetVersion()}");
        var shell = new DesktopShell(new RaylibClipboard());
        Services = new PlatformServices(clock, _input, _screen, options.Prefs, resources, _audio, _web, routines, device, shell, Scene, options.RandomSeed, options.DataFolder, WarmsCodeAhead: true);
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
        var counts = renderer as IRenderStats;
        var gpu = renderer as RaylibRenderer;
        var stats = new FrameStats(keepHistory: run.FrameStatsPath is not null);
        try
        {
            while (!Loop.QuitRequested && !WindowShouldClose())
            {
                var start = Stopwatch.GetTimestamp();
                var compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
                if (IsKeyPressed(KeyboardKey.F11))
                    _screen.Fullscreen = !_screen.Fullscreen;
                if (IsKeyPressed(KeyboardKey.F3))
                    _overlay.Visible = !_overlay.Visible;
                Loop.SetFocus(IsWindowFocused());
                _audio.Update();
                Loop.Update();

                var updated = Stopwatch.GetTimestamp();
                BeginDrawing();
                var complete = Loop.Render(renderer);
                DimmingLayer.Draw(_screen.Brightness);
                _overlay.Draw(stats);
                var rendered = Stopwatch.GetTimestamp();

                var last = run.MaxFrames is { } max && stats.Frames + 1 >= max;
                var shown = _hold.Show(complete || last);
                if (last && run.ScreenshotPath is not null)
                    ScreenshotWritten = Screenshot(run.ScreenshotPath);
                var presenting = Stopwatch.GetTimestamp();
                if (shown)
                {
                    EndDrawing();
                }
                else
                {
                    // The previous frame stays on screen: this one's batch goes into the back buffer, which the next frame
                    // clears, and on to the GPU now, so the next frame's texture writes need not wait for it.
                    Rlgl.DrawRenderBatchActive();
                    _gl.Flush();
                    PollInputEvents();
                }

                gpu?.FrameSubmitted();

                var presented = Stopwatch.GetTimestamp();

                stats.Add(new FrameSample(Ms(start, updated), Ms(updated, rendered), Ms(presenting, presented), counts?.LastFrame ?? default, shown, (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore)));
                if (last)
                    Loop.RequestQuit();
                else
                    _pacer.WaitForNextFrame();
            }
        }
        finally
        {
            Loop.Quit();
            (renderer as IDisposable)?.Dispose();
            if (run.FrameStatsPath is not null)
                WriteStats(stats, run.FrameStatsPath);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _web.Dispose();
        _audio.Dispose();
        _window.Dispose();
    }

    private static float Ms(long from, long to) => (float)Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    private static void WriteStats(FrameStats stats, string path)
    {
        var summary = stats.Summarize();
        try
        {
            FrameStatsReport.Write(path, summary);
            Log.Info($"Frame stats of {summary.Frames} frames written to {path}: work p50 {summary.Work.P50:0.00} ms, p99 {summary.Work.P99:0.00} ms, max {summary.Work.Max:0.00} ms, {summary.FramesOverBudget} over budget.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the frame stats {path}: {e.Message}");
        }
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
