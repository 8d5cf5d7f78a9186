namespace PuzzleBox.Engine.Device;

/// <summary>
/// Facts about the machine. <see cref="Language"/> is one of "English", "ChineseSimplified",
/// "ChineseTraditional", "Russian", "French", "Spanish", "Japanese", "Arabic", "Korean", "Portuguese",
/// "German", "Indonesian", "Vietnamese", or "Unknown" for any other locale.
/// </summary>
public sealed record DeviceInfo(string Language, string DeviceName, string DeviceModel, string OperatingSystem, string GraphicsDevice);
