using System.Globalization;
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Transitions;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// The storage box: a fourth slot a tray piece can be parked in for 10 coins. Its drop highlight, its open and
/// pointed-out pages, the coin change it shows, the not-enough-coins notice and the finger that points to it.
/// </summary>
public sealed class Tools_AddTile
{
    public const string NoCoinKey = "金币不足";

    private readonly ElsAddOneWnd _owner;
    private bool _pending;
    private int _blockedSlot = -1;

    public Tools_AddTile(ElsAddOneWnd owner, Container wnd)
    {
        _owner = owner;
        _DCtrl = wnd.GetChildOrNull<Container>("b_4")?.GetControllerOrNull("button");
        _PushBlock = wnd.GetControllerOrNull("pushblock");
        _SubBtn = wnd.GetChildOrNull<Button>("subcoin");
        _SubCoin = wnd.GetTransitionOrNull("subcoin");
        _NoCoin = wnd.GetTransitionOrNull("no_coin");
        if (wnd.GetChildOrNull("nocoin") is ITextHolder noCoin)
            noCoin._MText = NoCoinKey;
        _Box = wnd.GetChildOrNull("r3");
    }

    public Controller? _DCtrl { get; }

    public Controller? _PushBlock { get; }

    public Button? _SubBtn { get; }

    public Transition? _SubCoin { get; }

    public Transition? _NoCoin { get; }

    private Node? _Box { get; }

    public int GetPushBlock() => _PushBlock?.SelectedIndex ?? 0;

    public void SetPushBlock(int page) => _PushBlock?.SelectedIndex = page;

    /// <summary>
    /// Whether letting go at <paramref name="p"/> would park the piece: the box open and empty, no board position under
    /// the piece, and <paramref name="p"/> within the box's width of its anchor. Sets the box's drop highlight.
    /// </summary>
    public bool GetDPos(Vector2 p, bool hasTargets)
    {
        if (GetPushBlock() == 0 || _owner._Groups[ElsAddOneCtrl.BoxSlot] is { InPlay: true })
            return false;
        if (hasTargets)
        {
            _DCtrl?.SelectedIndex = 0;
            return false;
        }

        var h = _Box is not null && Vector2.Distance(p, _owner.SlotPosition(ElsAddOneCtrl.BoxSlot)) < _Box.Width;
        _DCtrl?.SelectedIndex = h ? 1 : 0;
        return h;
    }

    /// <summary>The storage move at let go: paid, the piece goes to the box; short of coins, the notice plays.</summary>
    public void TryStore(ElsGroupUI group)
    {
        _DCtrl?.SelectedIndex = 0;
        if (Msg.GetCoins() < ElsParams._PushDCoin)
        {
            Msg.Send(MsgID.PlayNoCoin);
            return;
        }

        var from = group._Solt;
        Msg.Send(MsgID.SwitchBtm, group);
        Msg.Send(MsgID.SwitchButtom, from, ElsAddOneCtrl.BoxSlot);
        Msg.Send(MsgID.RefashButtom, -1);
        Msg.Send(MsgID.Refash1010Group);
    }

    /// <summary>Moves <paramref name="group"/> from its slot into the box on screen and shows the price.</summary>
    public void SwitchBtm(ElsGroupUI group)
    {
        var groups = _owner._Groups;
        if (group._Solt is >= 0 and < ElsAddOneWnd._BoxMax && ReferenceEquals(groups[group._Solt], group))
            groups[group._Solt] = null;
        groups[ElsAddOneCtrl.BoxSlot]?.ResetUnits();
        groups[ElsAddOneCtrl.BoxSlot] = group;
        group._Solt = ElsAddOneCtrl.BoxSlot;
        group._StartPos = _owner.SlotPosition(ElsAddOneCtrl.BoxSlot);
        PlayAddTileCoin(-ElsParams._PushDCoin);
    }

    public void PlayNoCoin() => _NoCoin?.Play();

    /// <summary>Shows a coin change on "subcoin", "+" before a gain.</summary>
    public void PlayAddTileCoin(int v)
    {
        _SubBtn?.Title = v > 0 ? "+" + v.ToString(CultureInfo.InvariantCulture) : v.ToString(CultureInfo.InvariantCulture);
        _SubCoin?.Play();
    }

    /// <summary>The no-move check starts by resetting the finger; outside the guide the box is open from then on.</summary>
    public void ResetFinger(bool isGuide)
    {
        if (isGuide)
            return;
        _pending = false;
        _blockedSlot = -1;
        Finger.Stop();
        SetPushBlock(1);
    }

    /// <summary>Asks for the finger to the box when the tray is empty or blocked, a piece is blocked and parking is affordable.</summary>
    public void RequestFinger(int n, int blocked)
    {
        if (n != 3 || blocked < 0 || GetPushBlock() == 0 || !(Msg.Send(MsgID.PushD)?._B ?? false))
            return;
        _pending = true;
        _blockedSlot = blocked;
    }

    public void OnUpdate()
    {
        if (!_pending)
            return;
        _pending = false;
        var from = _owner.r[_blockedSlot] is { } slot ? slot.GlobalCenter : Vector2.Zero;
        var to = _Box?.GlobalCenter ?? Vector2.Zero;
        Finger.OnTouchMove(from, to, 1f, 999, true, 0);
        SetPushBlock(2);
    }
}
