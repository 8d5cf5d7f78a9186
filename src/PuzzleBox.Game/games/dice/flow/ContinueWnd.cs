/*
 * Offers a continue against a countdown. Open stores how many continues are left, OnShow turns
 * that into a price and picks the button, and OnUpdate runs the clock until TimeUp. Each way out
 * ends in OnClose, where _Status decides between clearing cells and ending the game.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using VantiroStudio;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// "Continue?": a 10 s countdown with a video, a paid or a free continue (when no video can be shown), or skip. A granted continue clears
/// nine cells a second after the window closes; otherwise the game-over callback runs.
/// </summary>
public sealed class ContinueWnd : DiceWnd
{
    public const int CountdownMs = 10000;

    public int _Cost;
    /// <summary>
    /// 1 once a continue is granted, otherwise 0; it must be set before the window closes, because
    /// OnClose reads it.
    /// </summary>
    public int _Status;
    public int _Time;
    /// <summary>
    /// Milliseconds until the seconds label and its sound are next due.
    /// </summary>
    public int _Tick;
    public bool _Pause;
    public int _Left;

    private Button? _lookAds;
    private Button? _continue;
    private Button? _free;
    private ImageNode? _mask;
    private ITextHolder? _seconds;

    public override string _WndName => "Continue";

    /// <summary>The window for <paramref name="left"/> continues left (3: video only, 2: 200 coins, 1: 400 coins).</summary>
    public void Open(int left, Action gameOver)
    {
        // Stored before opening, since OnShow derives the price from it.
        _Left = left;
        Open(gameOver);
    }

    public override bool OnOpen()
    {
        _lookAds = Part<Button>("_LookAds");
        _continue = Part<Button>("_Continue");
        _free = Part<Button>("_FreeContinue");
        var bar = Part<Container>("_Bar");
        _mask = bar?.GetChild<ImageNode>("mask");
        _seconds = bar?.GetChild("title") as ITextHolder;
        _lookAds?.Click += _ => DiceAds.Video(_ => Grant());
        _continue?.Click += _ => Pay();
        _free?.Click += _ => Grant();
        Part<Button>("_Out")?.Click += _ => OnCloseBtn(null);
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        Text("title", "继续？");
        if (_lookAds?.GetChildOrNull("title") is ITextHolder video)
            video._MText = "免费[大]";
        if (Part<Button>("_Out")?.GetChildOrNull("title") is ITextHolder skip)
            skip._MText = "跳过";
        if (_free?.GetChildOrNull("title") is ITextHolder free)
            free._MText = "免费[大]";
    }

    public override bool OnShow()
    {
        var hasVideo = Msg.HasVideo();
        _lookAds?.Enabled = hasVideo;
        if (_lookAds?.GetChildOrNull("image") is { } image)
            ShaderUtils.SetFlash(image, 30, 0.25f, 1.2f, 1);
        if (_Wnd is { } wnd)
            UIGraphMgr.SetStarGraph(wnd);
        _Cost = _Left switch
        {
            2 => 200,
            1 => 400,
            _ => 0,
        };
        // Decides which one of the three buttons shows. With 2 left the price is 200: 250 coins
        // show the paid button, 150 coins the video or free one. With 3 left the price is 0, so
        // the paid button stays hidden.
        var paid = _Cost > 0 && Msg.GetCoins() >= _Cost;
        // Without a video to watch, the continue the video would pay is given for free.
        _lookAds?.Visible = !paid && hasVideo;
        _free?.Visible = !paid && !hasVideo;
        _continue?.Visible = paid;
        _continue?.Title = _Cost.ToString(CultureInfo.InvariantCulture);
        _Status = 0;
        _Time = CountdownMs;
        _Tick = 1000;
        _Pause = false;
        _mask?.FillAmount = 1f;
        _seconds?.Text = "10";
        return base.OnShow();
    }

    public override void OnUpdate(int tick)
    {
        // The clock stands still while the shop is open; no answer to the query counts as closed.
        if (_Pause || !_Exist || (Msg.Send(MsgID.OpendShop)?._B ?? false))
            return;
        _Time -= tick;
        _Tick -= tick;
        _mask?.FillAmount = Math.Max(0, _Time) / (float)CountdownMs;
        if (_Tick <= 0)
        {
            _Tick = 1000;
            // Taken from _Time rather than counted down, so late ticks do not add up: 8992 ms left
            // shows 9.
            _seconds?.Text = ((int)Math.Ceiling(Math.Max(0, _Time) / 1000.0)).ToString(CultureInfo.InvariantCulture);
            Msg.PlaySound("结束_倒计时");
        }

        if (_Time > 0)
            return;
        _seconds?.Text = "0";
        // Stops further ticks from scheduling TimeUp again during the 0.3 s in which "0" stays
        // visible.
        _Pause = true;
        Timers.CallLater(0.3f, static o => ((ContinueWnd)o!).TimeUp(), this);
    }

    public override bool OnClose()
    {
        _Pause = true;
        if (_Status == 1)
        {
            // Dropped before the base close, so that a granted continue does not run the game-over
            // callback.
            _Cbv = null;
            base.OnClose();
            Timers.CallLater(1f, static _ => GameCenter.DeleteGrid(), null);
            return true;
        }

        return base.OnClose();
    }

    private void TimeUp()
    {
        // The player may have closed the window during the 0.3 s delay.
        if (!_Exist)
            return;
        if (Msg.HasIntersVideo())
        {
            // The window closes whatever the answer; a rewarded one only marks the continue as
            // granted first.
            Msg.ShowIntersVideo(rewarded =>
            {
                if (rewarded)
                    _Status = 1;
                Close();
            });
            return;
        }

        Close();
    }

    private void Pay()
    {
        // Checked again at the click, as the balance may have changed since the window was shown.
        // When it is too low the offer stays open behind the shop.
        if (Msg.GetCoins() < _Cost)
        {
            Msg.Send(MsgID.OpenShop);
            return;
        }

        Msg.UseCoin(_Cost);
        Grant();
    }

    private void Grant()
    {
        _Status = 1;
        OnCloseBtn(null);
    }
}
