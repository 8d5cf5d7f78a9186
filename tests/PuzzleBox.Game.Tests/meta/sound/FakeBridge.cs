/*
 * Stands in for the native side of the game in tests. Vibration, brightness and the SetAbOpen
 * calls are appended to lists in call order, for a test to read back afterwards; the clipboard,
 * mail, badge and consent requests do nothing.
 */
using PuzzleBox.Game.services;

namespace PuzzleBox.Game.Tests.meta.sound;

/// <summary>A native bridge that records what the game asks of it.</summary>
internal sealed class FakeBridge(int osVersion = 34) : ISDKUtils
{
    public List<(long Ms, int Amp)> Vibrations { get; } = [];

    public List<bool> AbOpen { get; } = [];

    public List<float> Brightness { get; } = [];

    public string _PkgName => "test";

    public int _OsVersion { get; set; } = osVersion;

    public void SetAbOpen(bool b) => AbOpen.Add(b);

    public void Clipboard(string title, string text)
    {
    }

    public void SendEmail(string to, string subject, string body, string noApp)
    {
    }

    public void SetVibrator(long ms, int amp) => Vibrations.Add((ms, amp));

    public void SetApplicationBrightnessTo(float v) => Brightness.Add(v);

    public void SetBadger(int n)
    {
    }

    /// <summary>
    /// Calls back before returning, so the caller does not wait for an answer.
    /// </summary>
    public void RequestSign(Action<string> cb) => cb(string.Empty);

    public void RequestConsentInfoUpdate(string publisherId, string privacyUrl)
    {
    }
}
