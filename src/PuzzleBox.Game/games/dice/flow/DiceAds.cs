using PuzzleBox.Game.core;

namespace Dice;

/// <summary>Video and interstitial requests of the dice game, which go on even when no advertising manager answers.</summary>
public static class DiceAds
{
    /// <summary>Asks for an interstitial; <paramref name="cb"/> runs when it is done, or at once when nobody handles the request.</summary>
    public static void Interstitial(Action<bool> cb)
    {
        if (Msg.Send(MsgID.ShowInterstitial, cb) is null)
            cb(false);
    }

    /// <summary>Shows a rewarded video; without an advertising manager the answer is "not rewarded", at once.</summary>
    public static void Video(Action<bool> cb)
    {
        if (Msg.Send(MsgID.ShowVideo, cb) is null)
            cb(false);
    }
}
