using PuzzleBox.Engine;
using PuzzleBox.Engine.Audio;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>
/// Sound effects, the one looping sound and the music, by clip name through the sound table. The two
/// switches are also the volumes: "_SoundValue" for effects and loops, "_BgSoundValue" for the music.
/// </summary>
public sealed class SoundMgr : MessagerBase, IMgr
{
    public const string SoundKey = "_SoundValue";
    public const string BgSoundKey = "_BgSoundValue";
    public const string BgMusic = "背景音乐";

    /// <summary>Effects and loops on (1) or off (0).</summary>
    public int _SoundValue { get; private set; } = 1;

    /// <summary>Music on (1) or off (0).</summary>
    public int _BgSoundValue { get; private set; } = 1;

    public void InitMgr()
    {
        _SoundValue = PlayerPrefsMgr.GetInt(SoundKey, 1);
        _BgSoundValue = PlayerPrefsMgr.GetInt(BgSoundKey, 1);
        Bind(MsgID.PlayClipSound, OnPlaySound);
        Bind(MsgID.StopClipSound, OnStopClipSound);
        Bind(MsgID.SwitchSoundStatus, OnSwitchSoundStatus);
        Bind(MsgID.SwitchBgSoundStatus, OnSwitchBgSoundStatus);
        Bind(MsgID.GetSoundStatus, OnSoundStatus);
        Bind(MsgID.GetBgSoundStatus, OnBgSoundStatus);
        Bind(MsgID.PlayLoopSound, OnLoopPlaySound);
        Bind(MsgID.StopLoopSound, OnStopSound);
        Bind(MsgID.PlayBgSound, OnBgSound);
        PlayBg(BgMusic);
    }

    public void ResetMgr() => UnbindAll();

    public IMsgRst? OnPlaySound(IMsg msg)
    {
        // A silent one-shot is not worth mixing.
        if (_SoundValue > 0 && msg is MsgString m && Clip(m._Value) is { } clip)
            PlayOneShot(clip);
        return MsgRstInt.One;
    }

    public IMsgRst? OnStopClipSound(IMsg msg)
    {
        Platform.Audio.StopOneShots();
        return null;
    }

    public IMsgRst? OnSwitchSoundStatus(IMsg msg)
    {
        if (msg is MsgInt m)
        {
            _SoundValue = m._Value;
            PlayerPrefsMgr.SetInt(SoundKey, _SoundValue);
        }

        return MsgRstInt.One;
    }

    public IMsgRst? OnSwitchBgSoundStatus(IMsg msg)
    {
        if (msg is MsgInt m)
        {
            _BgSoundValue = m._Value;
            PlayerPrefsMgr.SetInt(BgSoundKey, _BgSoundValue);
            Platform.Audio.MusicVolume = _BgSoundValue;
        }

        return MsgRstInt.One;
    }

    public IMsgRst? OnSoundStatus(IMsg msg) => MsgRstInt.Get(_SoundValue);

    public IMsgRst? OnBgSoundStatus(IMsg msg) => MsgRstInt.Get(_BgSoundValue);

    /// <summary>A loop already playing keeps its volume when the switch changes; a new one takes the current value.</summary>
    public IMsgRst? OnLoopPlaySound(IMsg msg)
    {
        if (msg is MsgString m && Clip(m._Value) is { } clip)
            Platform.Audio.PlayLoop(clip, _SoundValue);
        return null;
    }

    public IMsgRst? OnStopSound(IMsg msg)
    {
        Platform.Audio.StopLoop();
        return null;
    }

    public IMsgRst? OnBgSound(IMsg msg)
    {
        if (msg is MsgString m)
            PlayBg(m._Value);
        return null;
    }

    /// <summary>The music plays even while switched off, at volume 0, so switching it on is heard at once.</summary>
    private void PlayBg(string name)
    {
        if (Clip(name) is { } clip)
            Platform.Audio.PlayMusic(clip, _BgSoundValue);
    }

    /// <summary>A clip that may vary plays at a pitch and volume drawn from the game's random source.</summary>
    private void PlayOneShot(AudioClip clip)
    {
        var variation = clip.Variation;
        if (variation.IsNone)
        {
            Platform.Audio.PlayOneShot(clip, _SoundValue);
            return;
        }

        var random = CommonUtils.Random;
        Platform.Audio.PlayOneShot(clip, _SoundValue * variation.Volume(random.NextDouble()), variation.Pitch(random.NextDouble()));
    }

    private static AudioClip? Clip(string name) => name.Length == 0 ? null : SoundManager.GetSingleData(name);
}
