/*
 * Runs the sound manager on a small sound table and checks what reaches the audio layer. The
 * constructor writes the table, and Start then boots the host on it, installs silent clips, saves
 * the switches and finally creates the message centre and the manager. After that the tests send
 * messages that name a sound, and read the recorded audio calls, the state of the player and the
 * saved preferences.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.config;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.sound;

public sealed class SoundMgrTests : IDisposable
{
    private readonly TempAssets _assets = new();
    private GameHost? _host;

    /// <summary>
    /// Two heading rows come before the data. Messages use the name in the second column, while
    /// audio calls show the path in the third. The table has to exist before Start boots the host
    /// on it.
    /// </summary>
    public SoundMgrTests() =>
        _assets.Table(
            "sound",
            "编号\t名称\t路径",
            "ID\tName\tURL",
            "1\t背景音乐\tsound/music",
            "2\t金币\tsound/coin",
            "3\t大转盘\tsound/wheel",
            "4\t胜利\tsound/victory");

    public void Dispose()
    {
        // The host goes first, since it was booted on these assets.
        _host?.Dispose();
        _assets.Dispose();
    }

    /// <summary>
    /// A value of -1 leaves the preference unsaved, so the manager falls back to its own default; 0
    /// or more is saved before it starts.
    /// </summary>
    private GameHost Start(int sound = -1, int music = -1)
    {
        _host = ConfigHost.Boot(_assets);
        // The clips have to be in place before InitMgr, which starts the background music at once.
        _host.Audio.ClipSource = new SilentClips();
        if (sound >= 0)
            _host.Prefs.SetInt(SoundMgr.SoundKey, sound);
        if (music >= 0)
            _host.Prefs.SetInt(SoundMgr.BgSoundKey, music);
        // The message centre is created for its side effect and has to come before the manager, so
        // that the messages sent by the tests find their handlers.
        _ = new MessageCenter();
        new SoundMgr().InitMgr();
        return _host;
    }

    /// <summary>
    /// Reads the host, so it can be used after Start; the filter sees the calls recorded up to the
    /// moment it is enumerated.
    /// </summary>
    private IEnumerable<AudioCall> Calls(AudioCallKind kind) => _host!.Sounds.Where(c => c.Kind == kind);

    [Theory]
    [InlineData(-1, 1f)]
    [InlineData(0, 0f)]
    public void The_background_music_starts_with_the_manager_at_the_music_volume(int saved, float volume)
    {
        var host = Start(music: saved);

        // Saved music of 0 does not keep the track from starting: it plays at volume 0.
        var music = Assert.Single(Calls(AudioCallKind.Music));
        Assert.Equal(("sound/music", volume), (music.Path, music.Volume));
        Assert.True(host.Audio.MusicPlaying);
        host.AssertNoProblems();
    }

    [Fact]
    public void An_effect_plays_once_by_its_name_and_the_handler_answers_done()
    {
        var host = Start();

        var rst = Msg.Send(MsgID.PlayClipSound, "金币");

        Assert.Equal(1, rst!._I);
        var shot = Assert.Single(Calls(AudioCallKind.OneShot));
        Assert.Equal(("sound/coin", 1f), (shot.Path, shot.Volume));
        host.AssertNoProblems();
    }

    [Fact]
    public void Turning_sound_off_silences_new_effects_and_loops_but_leaves_a_playing_loop_alone()
    {
        var host = Start();
        Msg.Send(MsgID.PlayLoopSound, "大转盘");
        // Drops the calls made so far, including the start of this loop, so that the checks below
        // see just what follows the switch.
        host.Audio.ClearCalls();

        Assert.Equal(1, Msg.Send(MsgID.SwitchSoundStatus, 0)!._I);
        Msg.Send(MsgID.PlayClipSound, "金币");

        Assert.Empty(Calls(AudioCallKind.OneShot));
        // No call of any kind was recorded, so the switch did not touch the loop that is already
        // playing.
        Assert.Empty(host.Sounds);
        Assert.True(host.Audio.LoopPlaying);
        Assert.Equal(0, Msg.Send(MsgID.GetSoundStatus)!._I);

        // With sound off an effect is dropped, but a new loop still starts, at volume 0.
        Msg.Send(MsgID.PlayLoopSound, "胜利");
        var loop = Assert.Single(Calls(AudioCallKind.Loop));
        Assert.Equal(("sound/victory", 0f), (loop.Path, loop.Volume));

        Assert.Equal(0, PlayerPrefsMgr.GetInt(SoundMgr.SoundKey, 1));
    }

    [Fact]
    public void Turning_music_off_sets_the_music_volume_to_zero_at_once_and_on_again_restores_it()
    {
        var host = Start();

        Msg.Send(MsgID.SwitchBgSoundStatus, 0);
        Assert.Equal(0f, host.Audio.MusicVolume);
        Assert.Equal(0, Msg.Send(MsgID.GetBgSoundStatus)!._I);
        // Turning music off mutes the track without stopping it, so turning it on again just has
        // to restore the volume.
        Assert.True(host.Audio.MusicPlaying);

        Msg.Send(MsgID.SwitchBgSoundStatus, 1);
        Assert.Equal(1f, host.Audio.MusicVolume);
        Assert.Equal(1, PlayerPrefsMgr.GetInt(SoundMgr.BgSoundKey, 0));
    }

    [Fact]
    public void Stopping_the_effects_silences_the_one_shots_and_leaves_loop_and_music_playing()
    {
        var host = Start();
        Msg.Send(MsgID.PlayLoopSound, "大转盘");
        Msg.Send(MsgID.PlayClipSound, "胜利");

        Msg.Send(MsgID.StopClipSound);

        // One stop request goes out, aimed at one-shot effects, which is why the loop and the
        // music survive it.
        Assert.Single(Calls(AudioCallKind.StopOneShots));
        Assert.True(host.Audio.LoopPlaying);
        Assert.True(host.Audio.MusicPlaying);
    }

    [Fact]
    public void The_saved_switches_are_read_at_start()
    {
        Start(sound: 0, music: 0);

        Assert.Equal(0, Msg.Send(MsgID.GetSoundStatus)!._I);
        Assert.Equal(0, Msg.Send(MsgID.GetBgSoundStatus)!._I);
    }

    [Fact]
    public void Another_music_replaces_the_current_one_and_a_loop_stops_on_request()
    {
        var host = Start();

        Msg.Send(MsgID.PlayBgSound, "胜利");
        Msg.Send(MsgID.PlayLoopSound, "大转盘");
        Msg.Send(MsgID.StopLoopSound);

        // The first path comes from the manager's own start, the second from the request above.
        Assert.Equal(["sound/music", "sound/victory"], Calls(AudioCallKind.Music).Select(c => c.Path));
        Assert.False(host.Audio.LoopPlaying);
    }

    [Fact]
    public void An_unknown_clip_plays_nothing_and_is_reported_once()
    {
        var host = Start();

        Msg.Send(MsgID.PlayClipSound, "没有");
        Msg.Send(MsgID.PlayClipSound, "没有");
        Msg.Send(MsgID.PlayLoopSound, "没有");

        Assert.Empty(Calls(AudioCallKind.OneShot));
        Assert.Empty(Calls(AudioCallKind.Loop));
        // Three requests for the missing name, two as an effect and one as a loop, give one
        // warning, so the report is made once per name and not per request.
        Assert.Single(host.Log.Entries, e => e.Type == LogType.Warning && e.Message.Contains("没有", StringComparison.Ordinal));
        // Still passes after the warning above, so a warning does not count as a problem here.
        host.AssertNoProblems();
    }
}
