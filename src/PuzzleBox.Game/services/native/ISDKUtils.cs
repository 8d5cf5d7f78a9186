namespace PuzzleBox.Game.services;

/// <summary>What the app asks of the platform's native part.</summary>
public interface ISDKUtils
{
    /// <summary>The app's package name; empty until known.</summary>
    string _PkgName { get; }

    /// <summary>The OS API level; -1 until known. Below 24 no badge is set and lighter effects are used.</summary>
    int _OsVersion { get; }

    /// <summary>Tells the native part whether the splash is on screen (it counts the shows in "OpenScreenNum").</summary>
    void SetAbOpen(bool b);

    void Clipboard(string title, string text);

    /// <summary>Opens a mail to <paramref name="to"/>; <paramref name="noApp"/> is shown when no mail app can take it.</summary>
    void SendEmail(string to, string subject, string body, string noApp);

    void SetVibrator(long ms, int amp);

    /// <summary>0.01 dims the window, -1 returns it to the system's brightness.</summary>
    void SetApplicationBrightnessTo(float v);

    /// <summary>The number on the app's icon.</summary>
    void SetBadger(int n);

    /// <summary>Asks for the analytics sign ("id|app key|channel"); the answer may be empty.</summary>
    void RequestSign(Action<string> cb);

    /// <summary>Asks for the ads consent; the answer "OkBack" ("PERSONALIZED" or "NON_PERSONALIZED") comes to "main" later.</summary>
    void RequestConsentInfoUpdate(string publisherId, string privacyUrl);
}
