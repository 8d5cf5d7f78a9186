using System.Runtime.InteropServices;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Engine.Device;

/// <summary>Reads the <see cref="DeviceInfo"/> of this machine.</summary>
public static class DeviceFacts
{
    /// <summary>
    /// The facts of this machine. <paramref name="languageOverride"/> (a language name or a locale) replaces
    /// the OS language; <paramref name="graphicsDevice"/> is what the backend knows about the GPU.
    /// </summary>
    public static DeviceInfo Detect(string? languageOverride, string graphicsDevice)
    {
        string language;
        if (string.IsNullOrWhiteSpace(languageOverride))
        {
            var system = SystemLanguage.Current();
            Log.Info(system.Describe());
            language = system.Language;
        }
        else
        {
            language = LanguageMap.FromNameOrLocale(languageOverride);
        }

        return new DeviceInfo(
            language,
            Environment.MachineName,
            $"Desktop {RuntimeInformation.OSArchitecture}",
            RuntimeInformation.OSDescription,
            graphicsDevice);
    }
}
