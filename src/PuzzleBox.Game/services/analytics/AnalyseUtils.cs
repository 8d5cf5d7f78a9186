using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;

namespace PuzzleBox.Game.services;

/// <summary>
/// Starts the analytics SDK once, from the native part's sign ("id|app key|channel"), and hands it the
/// events. The desktop's SDK is the local event log; a test may attach its own first.
/// </summary>
public sealed class AnalyseUtils : Component
{
    public static IAnalyticsSdk? Sdk { get; private set; }

    /// <summary>Forgets the SDK; part of the process-wide reset.</summary>
    public static void ResetStatic() => Sdk = null;

    protected override void OnCreate()
    {
        Sdk = Owner.GetComponent<IAnalyticsSdk>() ?? Owner.AddComponent(new LocalEventLog(Platform.DataFolder, EventLogSettings.FromConfig()));
        if (SDKUtils._Inst is not { } bridge)
        {
            Log.Warning("Analytics: there is no native bridge to ask for the sign; analytics stay off.");
            return;
        }

        bridge.RequestSign(OnSign);
    }

    private static void OnSign(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        if (!AnalyticsSign.TryParse(text, out var sign))
        {
            Log.Warning($"Analytics: the sign from \"analyticsSign\" needs three fields joined by \"|\" (id|app key|channel); analytics stay off.");
            return;
        }

        if (Sdk is { IsStarted: false } sdk)
            sdk.Start(sign.AppKey, sign.Channel);
    }
}
