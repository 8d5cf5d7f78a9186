using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>
/// How the demo ad network behaves, from the configuration: "ads" ("on", or "off" so that no unit ever loads),
/// "adsLoadSeconds" (how long a unit takes to load, default 2) and "adsCountdownSeconds" (how long an ad runs
/// before its reward is earned, default 5).
/// </summary>
public readonly record struct DemoAdSettings(bool Enabled, float LoadSeconds, float CountdownSeconds)
{
    public const float DefaultLoadSeconds = 2f;
    public const float DefaultCountdownSeconds = 5f;

    public static DemoAdSettings FromConfig()
    {
        var mode = AppConfig.GetString("ads", "on").Trim();
        var enabled = !string.Equals(mode, "off", StringComparison.OrdinalIgnoreCase);
        if (enabled && !string.Equals(mode, "on", StringComparison.OrdinalIgnoreCase))
            Engine.Logging.Log.Warning($"AppConfig: \"ads\" is \"{mode}\"; it takes \"on\" or \"off\", so ads stay on.");
        return new DemoAdSettings(
            enabled,
            AppConfig.GetFloat("adsLoadSeconds", DefaultLoadSeconds, 0f),
            AppConfig.GetFloat("adsCountdownSeconds", DefaultCountdownSeconds, 0.5f));
    }
}
