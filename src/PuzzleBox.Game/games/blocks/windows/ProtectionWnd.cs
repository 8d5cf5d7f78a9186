/*
 * Offers to keep the score and records the answer in isWatch. A finished video or a payment sets
 * the flag and closes; any other close leaves it false. OnClose then either stores the score in
 * ElsParams and runs _SuccessCb, or runs _CancelCb. Refresh, called on show and on every update,
 * decides which of the two buttons can be pressed.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.games.blocks;

/// <summary>Score protection for a weak game: a video or 100 coins carry the score into the next game.</summary>
public sealed class ProtectionWnd : UIBase
{
    public const int _UseCoin = 100;
    public const string Title = "幸运！";
    public const string PlayersKey = "{0}% 的玩家选择保护";
    public const string ContextKey = "得分保护！";
    public const string ClaimKey = "领取";
    public const string NextKey = "下一局的分数从{0}开始！";

    /// <summary>
    /// True once the protection is earned, by coins as well as by video, and reset on each showing.
    /// </summary>
    public bool isWatch;
    public Action? _SuccessCb;
    public Action? _CancelCb;

    public override string _PkgName => ElsAddOneWnd.Package;

    public override string _WndName => "ElsScoreWnd";

    public Button? _WatchBtn { get; private set; }

    public Button? _UseCoinBtn { get; private set; }

    public ITextHolder? _Desc0Lab { get; private set; }

    public ITextHolder? _Desc2Lab { get; private set; }

    public ITextHolder? _PlayLab { get; private set; }

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        _WatchBtn = wnd.GetChildOrNull<Button>("_WatchBtn");
        _UseCoinBtn = wnd.GetChildOrNull<Button>("buyBtn");
        _PlayLab = wnd.GetChildOrNull("playLab") as ITextHolder;
        _Desc0Lab = wnd.GetChildOrNull("context") as ITextHolder;
        _Desc2Lab = wnd.GetChildOrNull("tiplab") as ITextHolder;
        _WatchBtn?.Click += _ => Msg.ShowVideo(OnVideo);
        _UseCoinBtn?.Click += _ => Pay();
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        isWatch = false;
        // A random figure from 89.1 up to 92.2, drawn anew on each showing and not measured from
        // players. A draw of 0.2 gives 89.1 + 0.62 = 89.72, shown as 89.7.
        var share = 89.1 + (CommonUtils.Random.NextDouble() * (92.2 - 89.1));
        _PlayLab?.MTextFormat(PlayersKey, Math.Round(share, 1).ToString("f1", CultureInfo.InvariantCulture));
        Msg.Send(MsgID.RefashPhb);
        Refresh();
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(Title);
        _Desc0Lab?._MText = ContextKey;
        _WatchBtn?._MText = ClaimKey;
    }

    /// <summary>The score the next game would start from.</summary>
    public void SetScore(int s) => _Desc2Lab?.MTextFormat(NextKey, s);

    public override void OnUpdate(int tick) => Refresh();

    public override bool OnClose()
    {
        base.OnClose();
        if (isWatch)
        {
            // The score is asked for at closing time and stored before the callback, so the
            // callback can already start a game from it. No answer stores 0.
            ElsParams._LogScoreNum = Msg.Send(MsgID.ElsScore)?._I ?? 0;
            _SuccessCb?.Invoke();
        }
        else
        {
            _CancelCb?.Invoke();
        }

        return true;
    }

    private void Refresh()
    {
        // Video availability can change while the window is open. Coins are accepted only while no
        // video is ready, so exactly one choice is enabled.
        var video = Msg.HasVideo();
        _WatchBtn?.Enabled = video;
        _UseCoinBtn?.Enabled = !video;
    }

    private void OnVideo(bool done)
    {
        if (!done)
            return;
        isWatch = true;
        Close();
    }

    private void Pay()
    {
        if (Msg.GetCoins() < _UseCoin)
        {
            // Nothing is charged and the window stays open, so the player can pay after a visit to
            // the shop.
            OpenShop();
            return;
        }

        Msg.UseCoin(_UseCoin);
        isWatch = true;
        Close();
    }
}
