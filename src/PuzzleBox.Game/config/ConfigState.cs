namespace PuzzleBox.Game.config;

/// <summary>The process-wide state of the configuration and text subsystem.</summary>
public static class ConfigState
{
    /// <summary>Forgets loaded tables, the current language, loaded translations and the download component; part of the reset at boot.</summary>
    public static void ResetStatic()
    {
        TableBaseManager.ResetStatic();
        LgeMgr.ResetStatic();
        MutilLge.ResetStatic();
        DownloadJson.ResetStatic();
    }
}
