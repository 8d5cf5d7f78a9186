using PuzzleBox.Engine;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>
/// The native bridge on a desktop. After the first frame it sends the start signal with the canvas
/// size and no notch; clipboard, mail and brightness go to the desktop shell and window; vibration
/// and the icon badge do not exist here; the ads consent is answered from the configuration.
/// </summary>
public sealed class DesktopUtils : Component, ISDKUtils
{
    /// <summary>A desktop runs every effect at full weight, so it answers a recent API level.</summary>
    public const int DesktopOsLevel = 34;

    private const int AdOpenAfterShows = 3;

    private int _frames;
    private bool _consentAsked;

    public string _PkgName { get; private set; } = string.Empty;

    public int _OsVersion { get; private set; } = -1;

    /// <summary>The last flag given to the native ad opener.</summary>
    public bool _AdOpen { get; private set; }

    public void SetAbOpen(bool b)
    {
        var flag = false;
        if (b)
        {
            var count = PlayerPrefsMgr.GetInt("OpenScreenNum", 0) + 1;
            PlayerPrefsMgr.SetInt("OpenScreenNum", count);
            flag = count > AdOpenAfterShows;
        }

        _AdOpen = flag;
        Log.Info("SetAdOpen " + flag);
    }

    public void Clipboard(string title, string text) => Platform.Shell.ClipboardText = text;

    public void SendEmail(string to, string subject, string body, string noApp)
    {
        // Every part is escaped so that no text can add headers or recipients to the address.
        var address = Uri.EscapeDataString(to).Replace("%40", "@", StringComparison.Ordinal);
        var url = "mailto:" + address + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
        if (Platform.Shell.OpenUrl(url))
            return;

        Log.Warning("SendEmail: no mail app took the address.");
        Msg.Send(MsgID.TextTip, noApp);
    }

    public void SetVibrator(long ms, int amp)
    {
    }

    public void SetApplicationBrightnessTo(float v) => Platform.Screen.Brightness = v;

    public void SetBadger(int n)
    {
    }

    public void RequestSign(Action<string> cb) => cb(AppConfig.GetString("analyticsSign", string.Empty));

    /// <summary>There is no consent form on a desktop: the answer is the configured "adsConsent", sent in the next frame.</summary>
    public void RequestConsentInfoUpdate(string publisherId, string privacyUrl) => _consentAsked = true;

    protected override void OnCreate()
    {
        _PkgName = AppConfig.GetString("packageName", "com.vantiro.puzzlebox");
        _OsVersion = DesktopOsLevel;
    }

    protected override void OnUpdate()
    {
        if (++_frames == 2)
            Fit();
        if (_consentAsked)
        {
            _consentAsked = false;
            Owner.SendMessage(OrvoUtilsAds.ConsentAnswer, AppConfig.GetString("adsConsent", "NON_PERSONALIZED"));
        }
    }

    /// <summary>
    /// The start signal: the size in pixels of the letterboxed design canvas inside the window, and a
    /// top height of 0. The game lays its windows out on that canvas, so a window of another shape
    /// than 9:16 must not widen the layout beyond it.
    /// </summary>
    private void Fit()
    {
        var screen = Platform.Screen;
        var canvas = CanvasViewport.Fit(screen.Width, screen.Height).WindowRect;
        Owner.SendMessage("GameMain", new[] { (int)MathF.Round(canvas.Width), (int)MathF.Round(canvas.Height), 0 });
    }
}
