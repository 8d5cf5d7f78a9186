/*
 * Handles vibration messages around one on/off flag: a request reaches SDKUtils only while the
 * flag is on, and other messages change or report it. InitMgr loads the flag before binding, so
 * the handlers start from the saved choice, which is on when nothing was saved.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;

namespace PuzzleBox.Game.meta;

/// <summary>Vibration through the native part, allowed or not by the player's "OpenVibrator" choice.</summary>
public sealed class VibratorMgr : MessagerBase, IMgr
{
    public const string VibratorKey = "OpenVibrator";

    public bool _Open { get; private set; } = true;

    public void InitMgr()
    {
        _Open = PlayerPrefsMgr.GetInt(VibratorKey, 1) == 1;
        Bind(MsgID.SetVibrator, OnVibrator);
        Bind(MsgID.OpenVibrator, OpenVibrator);
        Bind(MsgID.VibratorStatus, GetVibStatus);
    }

    public void ResetMgr() => UnbindAll();

    /// <summary>Milliseconds and amplitude.</summary>
    public IMsgRst? OnVibrator(IMsg msg)
    {
        if (_Open && msg is MsgInt2 m)
            SDKUtils._Inst?.SetVibrator(m._Value1, m._Value2);
        return MsgRstInt.One;
    }

    public IMsgRst? OpenVibrator(IMsg msg)
    {
        if (msg is MsgInt m)
        {
            // Only 1 turns vibration on; 0, 2 or -1 turn it off and are stored as 0.
            _Open = m._Value == 1;
            PlayerPrefsMgr.SetInt(VibratorKey, _Open ? 1 : 0);
        }

        return MsgRstInt.One;
    }

    public IMsgRst? GetVibStatus(IMsg msg) => MsgRstInt.Get(_Open ? 1 : 0);
}
