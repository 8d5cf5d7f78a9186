/*
 * Offers the reward for a high merge and pays it after closing. The two buttons differ only in the
 * _Radio they leave behind, which OnClose turns into a number of dice to blow up. The explosion
 * waits for the interstitial's callback and one more second, so it plays on the board and not
 * behind the window.
 */
using System.Globalization;
using System.Numerics;
using PuzzleBox.Game.core;
using VantiroStudio;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// The reward for reaching a value of 7 or more for the first time in a game: claimed, one die blows up;
/// claimed with a video, five do.
/// </summary>
public sealed class MergeWnd : DiceWnd
{
    /// <summary>
    /// The value reached; set before Open, since OnShow draws the die and the text from it.
    /// </summary>
    public int _Index;

    /// <summary>1: claimed; 2: claimed with a video.</summary>
    public int _Radio = 1;

    private Button? _lookAds;

    public override string _WndName => "MergeWnd";

    public override bool OnOpen()
    {
        _lookAds = Part<Button>("_LookAdsBtn");
        Part<Button>("_Claim")?.Click += _ =>
        {
            _Radio = 1;
            OnCloseBtn(null);
        };
        // Without a reward the window stays open and _Radio unchanged, so the plain claim is still
        // available.
        _lookAds?.Click += _ => DiceAds.Video(rewarded =>
        {
            if (!rewarded)
                return;
            _Radio = 2;
            OnCloseBtn(null);
        });
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        Text("title", "恭喜！");
        TextFormat("_Desc", "你已经合并到{0}了！", _Index.ToString(CultureInfo.InvariantCulture));
        Text("_Desc2", "这是你的奖励！");
        if (Part<Button>("_Claim")?.GetChildOrNull("title") is ITextHolder claim)
            claim._MText = "领取";
        if (_lookAds?.GetChildOrNull("title") is ITextHolder video)
            video.MTextFormat("领取 x{0}", GlobalData._AdsBoomCount.ToString(CultureInfo.InvariantCulture));
    }

    public override bool OnShow()
    {
        // The window is reused, so a choice of 2 from the last showing must not carry over.
        _Radio = 1;
        DiceDataMgr.SetDie(Part("_UIDice"), _Index, 0);
        ChangeLge();
        _lookAds?.Enabled = Msg.HasVideo();
        if (_lookAds?.GetChildOrNull("image") is { } image)
            ShaderUtils.SetFlash(image, 30, 0.25f, 1.2f, 1);
        Msg.PlaySound("合成7的面板");
        GlobalData.Vectory();
        Msg.PlaySound("升级");
        return base.OnShow();
    }

    public override bool OnClose()
    {
        // Fixed here, before the delayed steps, so a later showing that resets _Radio cannot
        // change this payout.
        var count = _Radio == 2 ? GlobalData._AdsBoomCount : GlobalData._BoomCount;
        base.OnClose();
        DiceAds.Interstitial(_ => Timers.CallLater(1f, static o => GameCenter.BoomDice((int)o!, Vector2.Zero), count));
        return true;
    }
}
