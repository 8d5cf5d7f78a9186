/*
 * Replaces the pieces in the first three tray slots and animates the new ones in. FlyIn parks the
 * old cells, lays out each new piece at its start point and hands it to Shine, which chains the
 * pulse, the flight and Finish through callbacks. Finish then pools the parked cells and disposes
 * the slot's light.
 */
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The continue's three single cells: each shines at its start point "p1" to "p3", then flies to its tray slot.</summary>
public sealed class One3Box
{
    public const string LightComponent = "lightCom";

    private static readonly Vector2 OutOfSight = new(5000, 5000);

    private readonly ElsAddOneWnd _owner;
    private readonly Container?[] _starts = new Container?[3];
    /// <summary>
    /// Shared by the three slots: the first Finish to run returns all parked cells, and later ones
    /// find the list empty.
    /// </summary>
    private readonly List<ElsUnitUI> _kept = [];
    private readonly Container?[] _lights = new Container?[3];

    public One3Box(ElsAddOneWnd owner, Container wnd)
    {
        _owner = owner;
        for (var i = 0; i < 3; i++)
            _starts[i] = wnd.GetChildOrNull<Container>("p" + (i + 1));
    }

    /// <summary>Lays the three new pieces out at the start points and flies them in; the old cells are kept out of sight until then.</summary>
    public void FlyIn(ElsAddOneCtrl ctrl)
    {
        for (var k = 0; k < 3; k++)
        {
            if (ctrl._Groups[k] is not { } data)
                continue;
            var group = _owner._Groups[k] ??= _owner.NewGroup();
            foreach (var cell in group._ContentUnits)
            {
                cell.box?.Position = OutOfSight;
                _kept.Add(cell);
            }

            // Must precede LayoutAt, whose Layout call runs ResetUnits and would otherwise pool
            // the parked cells at once.
            group._ContentUnits.Clear();
            var start = _starts[k] is { } p ? p.Position + (p.Size * 0.5f) : _owner.SlotPosition(k);
            group.LayoutAt(data, k, start, _owner.SlotPosition(k));
            Shine(group, k);
        }
    }

    private void Shine(ElsGroupUI group, int k)
    {
        if (group._ContentUnits.Count == 0 || group._ContentUnits[0].box is not { } cell0)
            return;
        var light = UIPkg.Create(ElsAddOneWnd.Package, LightComponent);
        if (light is not null)
        {
            light.Touchable = false;
            light.SetPivot(0.5f, 0.5f, asAnchor: true);
            light.Position = cell0.Size * 0.5f;
            // Index 0 puts the light behind the cell's other children.
            cell0.AddChildAt(light, 0);
        }

        _lights[k] = light;
        // The flight starts after 0.2 + 0.6 = 0.8 s and lasts 1 s; shrinking fills its last 0.2 s,
        // and Finish follows 0.1 s after landing.
        cell0.TweenScale(1.2f, 0.2f).SetEase(Ease.BackOut).OnComplete(() =>
            Timers.CallLater(0.6f, () =>
            {
                group._Root.TweenMove(group._StartPos, 1f).SetEase(Ease.BackIn);
                group._Root.TweenScale(ElsGroupUI.TrayScale, 0.2f).SetDelay(0.8f);
                Timers.CallLater(1.1f, () => Finish(k));
            }));
    }

    private void Finish(int k)
    {
        foreach (var cell in _kept)
            PoolsMgr.Reset(cell);
        _kept.Clear();
        _lights[k]?.Dispose();
        _lights[k] = null;
    }
}
