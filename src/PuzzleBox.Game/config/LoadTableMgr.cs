using System.Collections;
using PuzzleBox.Engine;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.config;

/// <summary>
/// First-stage manager that answers whether the tables may be used. Tables load on first access, so they
/// may be used from the start; while the splash shows, a routine touches one table per frame so that no
/// table is parsed in the middle of a game.
/// </summary>
public sealed class LoadTableMgr : MessagerBase, IMgr
{
    private static readonly Func<int>[] Tables =
    [
        () => LevelManager.GetDatas()?.Length ?? 0,
        () => MergeManager.GetDatas()?.Length ?? 0,
        () => SoundManager.GetDatas()?.Length ?? 0,
        () => TaskManager.GetDatas()?.Length ?? 0,
        () => ThemeManager.GetDatas()?.Length ?? 0,
        () => MagicShopManager.GetDatas()?.Length ?? 0,
    ];

    /// <summary>Whether the tables may be used.</summary>
    public bool _LoadCfgOver { get; private set; }

    public void InitMgr()
    {
        _LoadCfgOver = true;
        Bind(MsgID.GetTableStatus, GetTableStatus);
        Platform.Routines.Start(Preload());
    }

    public void ResetMgr() => UnbindAll();

    private IMsgRst GetTableStatus(IMsg msg) => MsgRstBool.Get(_LoadCfgOver);

    private static IEnumerator Preload()
    {
        foreach (var load in Tables)
        {
            yield return null;
            load();
        }
    }
}
