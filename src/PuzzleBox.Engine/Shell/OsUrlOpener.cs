using System.ComponentModel;
using System.Diagnostics;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Engine.Shell;

/// <summary>
/// Hands an address to the desktop's opener: xdg-open on Linux, open on macOS, the shell's file
/// association on Windows. The address is one argument of a process started without a command
/// interpreter, so it can never become a command.
/// </summary>
public static class OsUrlOpener
{
    public static bool Open(string url)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            // ShellExecute resolves the protocol handler itself; cmd.exe is never involved.
            start.FileName = url;
            start.UseShellExecute = true;
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            start.ArgumentList.Add(url);
            start.RedirectStandardOutput = false;
        }

        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Could not open {url}: {e.Message}");
            return false;
        }
    }
}
