using PuzzleBox.Game.core;

namespace PuzzleBox.Game.games.blocks.ELS;

/// <summary>
/// The first-run guide of the block puzzle: three prepared boards, the storage box and a closing text, one step per
/// advance. It runs once per installation: its key is written as soon as it is created, so a guide left half-way
/// is not shown again after a restart.
/// </summary>
public sealed class Guide
{
    public const string _Key = "ElsGuide";

    public Guide()
    {
        _OnGuide = PlayerPrefsMgr.GetInt(_Key, 0) == 0;
        PlayerPrefsMgr.SetInt(_Key, 1, true);
        Current = this;
    }

    public int _Step { get; private set; }

    public bool _OnGuide { get; private set; }

    /// <summary>Whether the guide of this run is showing.</summary>
    public static bool IsRunning => Current?._OnGuide ?? false;

    private static Guide? Current { get; set; }

    /// <summary>Runs the next step.</summary>
    public void Update()
    {
        if (!_OnGuide)
            return;
        switch (_Step)
        {
            case 0:
                Msg.Send(MsgID.ElsGuide1);
                break;
            case 1 or 3 or 5:
                Msg.Send(MsgID.ElsUnGuide1, 2);
                break;
            case 2:
                Msg.Send(MsgID.ElsGuide2_2);
                break;
            case 4:
                Msg.Send(MsgID.ElsGuide3);
                break;
            case 6:
                Msg.Send(MsgID.ElsGuideStorage);
                break;
            case 7:
                Msg.Send(MsgID.ElsUnGuide1, 1);
                break;
            case 8:
                Msg.Send(MsgID.ElsExitGuide);
                break;
            default:
                _OnGuide = false;
                break;
        }

        _Step++;
    }

    public static void ResetStatic() => Current = null;
}
