/*
 * Shows the result of a game and pays its coins on the way out. OnShow fills the labels, resets
 * the flags and, for a record, schedules ShowNew, which holds the window open until its badge has
 * played. Replay and a rewarded video both go through Close, which flies the coins first and
 * really closes only when they land.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using VantiroStudio;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// The result of a game: the score and the best, 10 coins (110 after a video), a new-record badge when
/// this game set the best. Closing flies the coins to the coin button and pays them.
/// </summary>
public sealed class DiceResultWnd : DiceWnd
{
    public const string CoinItem = "_Coin";

    /// <summary>
    /// Adds _AdsCoins to the payment; despite the name nothing is doubled.
    /// </summary>
    public bool _ClaimX2;
    /// <summary>
    /// False from the showing of a record until its badge transition ends; Close does nothing
    /// meanwhile.
    /// </summary>
    public bool _CanClose = true;

    private Button? _lookAds;
    private Container? _new;
    private Node? _red;
    /// <summary>
    /// Set from the first accepted Close until the next showing, so repeated taps cannot pay twice.
    /// </summary>
    private bool _paying;

    public override string _WndName => "ResultWnd";

    public override bool OnOpen()
    {
        _lookAds = Part<Button>("_LookAdsBtn");
        _new = Part<Container>("_New");
        var task = Part<Button>("_Task");
        _red = task?.GetChildOrNull("_Red");
        task?.Click += _ => Msg.Send(MsgID.OpenTaskWnd);
        _lookAds?.Click += _ => DiceAds.Video(rewarded =>
        {
            if (!rewarded)
                return;
            // Set before Close, which fixes the amount. If the badge still blocks closing, the
            // flag stays and the next Close pays the bonus.
            _ClaimX2 = true;
            Close();
        });
        Part<Button>("_Replay")?.Click += _ => Close();
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        TextFormat("_History", "Best:{0}", GlobalData._HigthScore.ToString(CultureInfo.InvariantCulture));
        if (_lookAds?.GetChildOrNull("title") is ITextHolder video)
            video._MText = "免费[大]";
    }

    public override bool OnShow()
    {
        var score = GlobalData._Score;
        var best = GlobalData._HigthScore;
        Raw("_Score", score.ToString(CultureInfo.InvariantCulture));
        // Run again at each showing, because the "Best" line contains a number that changes
        // between games.
        ChangeLge();
        _lookAds?.Enabled = Msg.HasVideo();
        if (_lookAds?.GetChildOrNull("image") is { } image)
            ShaderUtils.SetFlash(image, 30, 0.25f, 1.2f, 1);
        if (Part<Button>("CoinsGet") is { } coins)
            coins.Title = "+" + GlobalData._ResultCoins.ToString(CultureInfo.InvariantCulture);
        if (_lookAds?.GetChildOrNull("title2") is ITextHolder bonus)
            bonus.Text = "+" + GlobalData._AdsCoins.ToString(CultureInfo.InvariantCulture);
        _ClaimX2 = false;
        _paying = false;
        _CanClose = true;
        _new?.Visible = false;
        // A best set by this game equals its score, hence >=. A score of 500 with a best of 500
        // gets the badge, 480 does not, and 0 never does.
        if (score > 0 && score >= best && _new is { } badge)
        {
            _CanClose = false;
            CommonUtils.SetLayer(badge, RenderLayers.CoinTop);
            Timers.CallLater(1f, static o => ((DiceResultWnd)o!).ShowNew(), this);
        }

        return base.OnShow();
    }

    /// <summary>
    /// Polled on each tick; no answer counts as no task waiting.
    /// </summary>
    public override void OnUpdate(int tick) => _red?.Visible = (Msg.Send(MsgID.GetTaskRed)?._I ?? 0) > 0;

    /// <summary>Pays the coins when they land; ignored while the new-record badge plays.</summary>
    public override void Close()
    {
        if (!_CanClose || _paying || !_Exist)
            return;
        _paying = true;
        _Wnd?.Touchable = false;
        // Fixed before the flight starts: 10 coins alone, or 10 + 100 = 110 with the video bonus.
        var amount = GlobalData._ResultCoins + (_ClaimX2 ? GlobalData._AdsCoins : 0);
        var centre = AppParam.offxy;
        Msg.PlayLoopBeizer(centre, _CoinBtnPos, () =>
        {
            // Pays before the base close, so the coins are booked by the time the window's closing
            // steps run.
            Msg.InComeCoins(amount);
            base.Close();
        }, _CoinIcon, 1.6f, CoinItem);
    }

    private void ShowNew()
    {
        // The badge may have been disposed during the 1 s delay.
        if (_new is not { IsDisposed: false } badge)
            return;
        badge.Visible = true;
        (_Wnd?.GetTransitionOrNull("tran") ?? badge.GetTransitionOrNull("tran"))?.Play(() =>
        {
            Msg.PlaySound("通用-结束后有新记录");
            if (badge.GetChildOrNull("image") is { } img)
                StarEffect.Get(ScenePos.FromUi(img.GlobalCenter), 1f, 1f);
            _CanClose = true;
            // The badge stays on the raised layer for 2 s after its transition, then returns to
            // the normal one unless it is disposed by then.
            Timers.CallLater(2f, static o =>
            {
                if (o is Container { IsDisposed: false } c)
                    CommonUtils.SetLayer(c, RenderLayers.UI);
            }, badge);
        });
    }
}
