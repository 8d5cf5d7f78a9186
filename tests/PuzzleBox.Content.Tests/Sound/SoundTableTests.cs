/*
 * Checks the sound table against the names the game plays and the clips the synthesiser offers.
 * Rows come from SoundTableRow and clips from SharedClips, so rendering is shared with other
 * tests. Names tie the table to the game and URLs tie it to the synthesiser, so a new sound needs
 * a name in PlayedNames, a row and a clip path.
 */
using PuzzleBox.Content.Sound;
using Xunit;

namespace PuzzleBox.Content.Tests.Sound;

public class SoundTableTests
{
    // Every clip name the game plays, as its code writes them.
    private static readonly string[] PlayedNames =
    [
        "背景音乐", "通用按钮", "金币", "炸弹", "胜利",
        "骰子放下", "骰子放回原点", "旋转", "刷新", "结束骰子落下",
        "骰子合成", "连续2次合成", "连续3次合成", "≥ 4次合成",
        "连续2个合成", "连续3个合成", "≥ 4个合成", "连续4个合成", "合成数字15",
        "游戏开始", "游戏失败", "最高分", "结束_倒计时", "通用-结束后有新记录",
        "获得宝箱星星", "经验值", "升级", "合成7的面板",
        "1010-点击方块", "1010-方块落下", "1010-松手方块滑下", "1010-方块消除", "1010-旋转", "1010-刷新",
        "1010-文字跳动", "1010-方块变灰", "1010-方块无处可放", "1010-新奖杯", "1010-烟花声音",
        "通用-失败", "通用-倒计时", "捏泡泡-2", "开关-4", "开关-5", "指尖陀螺",
        "奖励", "转盘奖励", "成就", "大转盘", "转盘停止", "转盘滴答",
    ];

    public static TheoryData<int, string, string> Rows()
    {
        var data = new TheoryData<int, string, string>();
        foreach (var row in SoundTableRow.All)
            data.Add(row.Id, row.Name, row.Url);
        return data;
    }

    [Fact]
    public void Member_names_line_maps_the_sound_row_type()
    {
        // Index 1 is the second non-empty line, because blank lines are dropped on splitting; All
        // skips it along with the first.
        Assert.Equal("ID\tName\tURL", SoundTableRow.Lines.Value[1]);
    }

    [Fact]
    public void Every_played_name_has_exactly_one_row()
    {
        var names = SoundTableRow.All.Select(r => r.Name).ToList();
        Assert.All(PlayedNames, name => Assert.Single(names, n => n == name));
        // The sorted lists must match in full, so a row whose name is missing from PlayedNames
        // fails too.
        Assert.Equal(PlayedNames.Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Ids_are_unique_and_positive()
    {
        var ids = SoundTableRow.All.Select(r => r.Id).ToList();
        Assert.All(ids, id => Assert.True(id > 0));
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void Every_synthesised_clip_is_used_by_a_row()
    {
        var urls = SoundTableRow.All.Select(r => r.Url).ToHashSet(StringComparer.Ordinal);
        // Together with the theory below, which needs a clip for each row, this rules out both
        // unused clips and rows without one.
        Assert.All(SynthClipSource.Paths, path => Assert.Contains(path, urls));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_row_path_synthesises_an_audible_clip(int id, string name, string url)
    {
        Assert.True(id > 0 && name.Length > 0);
        Assert.StartsWith("sound/", url, StringComparison.Ordinal);
        var clip = SharedClips.Get(url);

        Assert.Equal(url, clip.Path);
        // -50 dB is an RMS of about 0.0032 on a full scale of 1.
        Assert.True(ClipMeasure.Rms(clip.Samples) > ClipMeasure.FromDb(-50), $"{name} is silent");
    }

    [Fact]
    public void The_music_row_is_the_looping_music_clip()
    {
        var music = Assert.Single(SoundTableRow.All, r => r.Name == "背景音乐");
        Assert.Equal(SoundKind.Music, SynthClipSource.KindOf(music.Url));
        Assert.All(
            SoundTableRow.All.Where(r => r.Name is "指尖陀螺" or "大转盘"),
            row => Assert.Equal(SoundKind.Loop, SynthClipSource.KindOf(row.Url)));
    }
}
