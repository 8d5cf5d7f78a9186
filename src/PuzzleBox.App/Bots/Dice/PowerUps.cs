using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.App.Bots.Dice;

/// <summary>
/// The dice bot's power-ups: it cashes in a banked lucky spin or chest on the function button as soon as one
/// is there, and the bomb once the board is crowded, each through a rewarded video; it spins the wheel, claims
/// the gift window and closes the wheel as a player would. Its rules: every marking that leaves the board is
/// banked exactly once on its own counter; a counter goes down only by one, for the power-up cashed in (or to
/// zero with a new game); the gift pays what the wheel stopped on (or the chest's coins) and the coins rise by
/// that much; a bomb blows up the lowest dice, as many as its rule says.
/// </summary>
public sealed class PowerUps : MessagerBase
{
    /// <summary>Dice on the board from which the bot uses a bomb charge.</summary>
    public const int CrowdedBoard = 15;

    /// <summary>Frames a marking may take from leaving the board to being banked (its flight, a rocket's before it).</summary>
    public const int BankFrames = 600;

    private static readonly SUPER_DICE[] Banked = [SUPER_DICE.CHEST, SUPER_DICE.STAR, SUPER_DICE.LUCKY, SUPER_DICE.REVIVE];

    private readonly int[] _last = new int[Banked.Length];
    private readonly int[] _pending = new int[Banked.Length];
    private readonly int[] _pendingSince = new int[Banked.Length];
    private readonly Dictionary<int, int> _boardBefore = new(25);
    private CashIn? _cash;
    private bool _newGame;
    private int _frame;

    public PowerUps()
    {
        Bind(MsgID.DiceRefreshSuper, OnMarking);
    }

    /// <summary>Registers later, in <see cref="Start"/>: the bus of the run exists only then.</summary>
    public override void InitBind()
    {
    }

    /// <summary>Lucky spins cashed in on the wheel in this game.</summary>
    public int Spins { get; private set; }

    public int Chests { get; private set; }

    public int Bombs { get; private set; }

    /// <summary>A cash-in is under way: its video, windows and effects come before the next drop.</summary>
    public bool Busy => _cash is not null;

    public void Start()
    {
        MessageCenter._BindMessger(this);
        for (var i = 0; i < Banked.Length; i++)
            _last[i] = Count(Banked[i]);
    }

    /// <summary>The game ended: the next one starts with nothing banked and its own counts.</summary>
    public void EndGame()
    {
        _newGame = true;
        Spins = Chests = Bombs = 0;
    }

    /// <summary>
    /// On a settled board with the offer ready: ends a cash-in that has come back to the board (checking what it
    /// paid), or starts one when something is banked and a video is ready. False when the bot may drop its set.
    /// </summary>
    public bool Play(BotPlayer player, DiceMain main)
    {
        _newGame = false;
        if (_cash is { } cash)
        {
            Finish(player, cash);
            _cash = null;
            return true;
        }

        if (main._Super is not { } super)
            return false;
        var offered = GlobalData._Luckys > 0 ? SUPER_DICE.LUCKY : GlobalData._Chests > 0 ? SUPER_DICE.CHEST : SUPER_DICE.NONE;
        // A lucky spin or chest on its way shows on the button as its flight starts; it is banked when it lands.
        var flying = _pending[Array.IndexOf(Banked, SUPER_DICE.LUCKY)] + _pending[Array.IndexOf(Banked, SUPER_DICE.CHEST)];
        if (flying > 0 || !Msg.HasVideo())
            return false;
        if (super._CurSuperID != offered)
            player.Fail($"the function button offers {super._CurSuperID} with {GlobalData._Luckys} lucky spin(s) and {GlobalData._Chests} chest(s) banked");
        Button? button = null;
        var kind = SUPER_DICE.NONE;
        if (GlobalData._Luckys > 0 || GlobalData._Chests > 0)
        {
            button = super._FuncBtn;
            kind = super._CurSuperID;
        }
        else if (GlobalData._Boom > 0 && DiceDataMgr._Datas.Count >= CrowdedBoard)
        {
            button = super._BoomBtn;
            kind = SUPER_DICE.REVIVE;
        }

        if (button is not { Visible: true } || kind == SUPER_DICE.NONE)
            return false;
        _cash = new CashIn(kind, Msg.GetCoins());
        _boardBefore.Clear();
        foreach (var (key, die) in DiceDataMgr._Datas)
            _boardBefore[key] = die._ID;
        player.Tap(button.GlobalCenter);
        player.Wait(20);
        return true;
    }

    /// <summary>The wheel during a lucky cash-in: the free spin, then, once its prize has been claimed, the close button.</summary>
    public void PlayWheel(BotPlayer player, RotateWnd wnd)
    {
        if (wnd.Busy)
        {
            player.Wait(10);
            return;
        }

        if (_cash is { Kind: SUPER_DICE.LUCKY, Spun: false } cash && wnd._StartBtn is { Visible: true, Enabled: true } start)
        {
            cash.Spun = true;
            cash.Wheel = wnd;
            player.Tap(start.GlobalCenter);
            player.Wait(20);
            return;
        }

        // A spin that has stopped opens its gift window next; a spin paid (or none to take) closes the wheel.
        if (_cash is { Spun: true, Paid: null })
        {
            player.Wait(10);
            return;
        }

        if (wnd._CloseBtn is { } close)
            player.Tap(close.GlobalCenter);
        player.Wait(30);
    }

    /// <summary>The gift window: during a cash-in its amount is checked against what was won; it is claimed as it is.</summary>
    public void Claim(BotPlayer player, GiftWnd wnd)
    {
        if (_cash is { Paid: null } cash)
        {
            var (type, amount) = cash.Kind == SUPER_DICE.LUCKY && cash.Wheel is { } wheel
                ? (REWARD_TYPE.COIN, wheel._RewardNumber[RotateWnd.SectorOf(wheel._Rotation)])
                : (REWARD_TYPE.GIFT, GlobalData._DiceChestCoins);
            if (wnd._REWARD_TYPE != type || wnd._Nunber != amount)
                player.Fail($"the {cash.Kind} cash-in offers {wnd._Nunber} coins as {wnd._REWARD_TYPE} where {amount} as {type} was won");
            else if (type == REWARD_TYPE.COIN && (amount % 5 != 0 || amount is < 60 or > 120))
                player.Fail($"the wheel's prize is {amount} coins, not a multiple of 5 from 60 to 120");
            cash.Paid = wnd._Nunber;
        }

        if (wnd._Claim is { Visible: true } claim)
            player.Tap(claim.GlobalCenter);
        player.Wait(30);
    }

    /// <summary>After every frame: markings banked once, counters going down only as cash-ins take them.</summary>
    public void Check(BotPlayer player)
    {
        _frame++;
        for (var i = 0; i < Banked.Length; i++)
        {
            var kind = Banked[i];
            var now = Count(kind);
            var before = _last[i];
            _last[i] = now;
            if (now > before)
            {
                if (now - before > _pending[i])
                    player.Fail($"{kind} went from {before} to {now} with {_pending[i]} marking(s) on the way");
                _pending[i] = Math.Max(0, _pending[i] - (now - before));
            }
            else if (now < before && !(_newGame && now == 0))
            {
                if (_cash is { } cash && cash.Kind == kind && now == before - 1)
                    cash.Used++;
                else
                    player.Fail($"the banked {kind} went from {before} to {now} without a cash-in");
            }

            if (_pending[i] > 0 && _frame - _pendingSince[i] > BankFrames)
            {
                player.Fail($"a {kind} marking left the board and was not banked within {BankFrames} frames");
                _pending[i] = 0;
            }
        }
    }

    private void Finish(BotPlayer player, CashIn cash)
    {
        if (cash.Used != 1)
            player.Fail($"the {cash.Kind} cash-in took {cash.Used} off its counter");
        var coins = Msg.GetCoins();
        var paid = cash.Paid ?? 0;
        if (cash.Kind != SUPER_DICE.REVIVE && cash.Paid is null)
            player.Fail($"the {cash.Kind} cash-in paid nothing");
        else if (coins != cash.Coins + paid)
            player.Fail($"the {cash.Kind} cash-in paid {paid} coins but the coins went from {cash.Coins} to {coins}");
        switch (cash.Kind)
        {
            case SUPER_DICE.LUCKY:
                Spins++;
                break;
            case SUPER_DICE.CHEST:
                Chests++;
                break;
            default:
                Bombs++;
                CheckBlown(player);
                break;
        }
    }

    /// <summary>The bomb's rule: half the dice, at least one and at most five, the lowest of them.</summary>
    private void CheckBlown(BotPlayer player)
    {
        var expected = Math.Max(1, Math.Min(GlobalData._AdsBoomCount, _boardBefore.Count / 2));
        var blown = _boardBefore.Where(d => !DiceDataMgr._Datas.ContainsKey(d.Key)).Select(d => d.Value).ToList();
        var left = _boardBefore.Where(d => DiceDataMgr._Datas.ContainsKey(d.Key)).Select(d => d.Value).ToList();
        if (blown.Count != expected || DiceDataMgr._Datas.Count != left.Count)
            player.Fail($"the bomb left {DiceDataMgr._Datas.Count} of {_boardBefore.Count} dice where {expected} should have gone");
        else if (left.Count > 0 && blown.Max() > left.Min())
            player.Fail($"the bomb blew up a {blown.Max()} and left a {left.Min()}");
    }

    private IMsgRst? OnMarking(IMsg msg)
    {
        if (msg is MsgInt2Vec2 m && Array.IndexOf(Banked, (SUPER_DICE)m._Value1) is var i and >= 0)
        {
            if (_pending[i] == 0)
                _pendingSince[i] = _frame;
            _pending[i]++;
        }

        return null;
    }

    private static int Count(SUPER_DICE kind) => kind switch
    {
        SUPER_DICE.CHEST => GlobalData._Chests,
        SUPER_DICE.STAR => GlobalData._Stars,
        SUPER_DICE.LUCKY => GlobalData._Luckys,
        _ => GlobalData._Boom,
    };

    /// <summary>One cash-in: what it is, the coins before it, and what the windows showed and took on the way.</summary>
    private sealed class CashIn(SUPER_DICE kind, int coins)
    {
        public SUPER_DICE Kind { get; } = kind;

        public int Coins { get; } = coins;

        public bool Spun { get; set; }

        public RotateWnd? Wheel { get; set; }

        public int? Paid { get; set; }

        public int Used { get; set; }
    }
}
