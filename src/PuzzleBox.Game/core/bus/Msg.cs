/*
 * Turns a call with plain arguments into one synchronous pass over the message bus. The typed
 * overloads fill a pooled record through its Get, then Send(IMsg) hands it to MessageCenter, which
 * runs the bound handlers and gives the record back before returning. The named helpers wrap a
 * fixed identifier and, where they return something, unpack the result to a plain value. The bus
 * must exist first: without it a send logs a warning and yields null.
 */
using System.Numerics;

namespace PuzzleBox.Game.core;

/// <summary>
/// Send helpers: each builds the record that fits its arguments, sends it and returns the result,
/// which the caller reads at once and never keeps. Partial so that a record whose payload belongs
/// to a feature gets its helper next to the feature.
/// </summary>
public static partial class Msg
{
    /// <summary>
    /// Passing true keeps the handlers' own results; with false the bus would replace each with an
    /// integer 0. When several handlers are bound, the last one's result is returned, even if it is
    /// null.
    /// </summary>
    public static IMsgRst? Send(IMsg msg) => MessageCenter.SendMessage(msg, true);

    public static IMsgRst? Send(MsgID id) => Send(MsgNil.Get(id));

    /// <summary>
    /// An int argument binds here and not to the long overload, so handlers receive a MsgInt, not a
    /// MsgLong.
    /// </summary>
    public static IMsgRst? Send(MsgID id, int value1) => Send(MsgInt.Get(id, value1));

    public static IMsgRst? Send(MsgID id, int value1, int value2) => Send(MsgInt2.Get(id, value1, value2));

    public static IMsgRst? Send(MsgID id, int value1, int value2, Action? cb) => Send(MsgInt2Cb.Get(id, value1, value2, cb));

    public static IMsgRst? Send(MsgID id, int value1, int value2, int value3) => Send(MsgInt3.Get(id, value1, value2, value3));

    public static IMsgRst? Send(MsgID id, int value1, int value2, int value3, int value4) =>
        Send(MsgInt4.Get(id, value1, value2, value3, value4));

    public static IMsgRst? Send(MsgID id, long value) => Send(MsgLong.Get(id, value));

    public static IMsgRst? Send(MsgID id, string str) => Send(MsgString.Get(id, str));

    public static IMsgRst? Send(MsgID id, string str, string str2) => Send(MsgString2.Get(id, str, str2));

    public static IMsgRst? Send(MsgID id, string str_v, long long_v) => Send(MsgStringLong.Get(id, str_v, long_v));

    public static IMsgRst? Send(MsgID id, int _V1, Vector2 _V2) => Send(MsgIntVec2.Get(id, _V1, _V2));

    public static IMsgRst? Send(MsgID id, int _V1, int V2, Vector2 _V2) => Send(MsgInt2Vec2.Get(id, _V1, V2, _V2));

    public static IMsgRst? Send(MsgID id, Vector2 _V2) => Send(MsgVec.Get(id, _V2));

    /// <summary>
    /// MsgVec2B.Get takes the flag before the point, the reverse of this signature.
    /// </summary>
    public static IMsgRst? Send(MsgID id, Vector2 xy, bool _b) => Send(MsgVec2B.Get(id, _b, xy));

    public static IMsgRst? Send(MsgID id, Vector2 vec1, Vector2 vec2, Action? cb) => Send(MsgCbVec2.Get(id, vec1, vec2, cb));

    public static IMsgRst? Send(MsgID id, Action<bool>? cb) => Send(MsgCallBackBool.Get(id, cb));

    public static IMsgRst? Send(MsgID id, TaskType _type, int value, bool isAdd) => Send(MsgTaskType.Get(id, _type, value, isAdd));

    public static void ShowVideo(Action<bool>? cb) => Send(MsgID.ShowVideo, cb);

    public static bool HasVideo() => Send(MsgID.HasVideo)?._B ?? false;

    public static void ShowIntersVideo(Action<bool>? cb) => Send(MsgID.ShowIntersVideo, cb);

    public static bool HasIntersVideo() => Send(MsgID.HasInterstitialVideo)?._B ?? false;

    public static void ShowInterstitial(Action<bool>? cb) => Send(MsgID.ShowInterstitial, cb);

    /// <summary>
    /// With no bus, no bound handler or a null result the balance reads as 0, so nothing with a
    /// positive price looks affordable.
    /// </summary>
    public static int GetCoins() => Send(MsgID.GetCoin)?._I ?? 0;

    public static void InComeCoins(int num) => Send(MsgID.InCome, num);

    /// <summary>Spends coins; callers compare <see cref="GetCoins"/> with the price first.</summary>
    public static void UseCoin(int num) => Send(MsgID.UseCoin, num);

    public static void PlaySound(string clip) => Send(MsgID.PlayClipSound, clip);
}
