using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The achievements: a badge for each, its picture uncovered as the player nears the next level, the share
/// of that level done and the level worked on ("Lv.Max" once every level is passed).
/// </summary>
public sealed class ChengjiuWnd : UIBase
{
    public const string Package = "Dice";
    public const string Title = "成就！";
    public const string MaxLv = "Lv.Max";

    /// <summary>Pages of a badge's controller "type": a level number shown, or the first level, without one.</summary>
    public const int LevelPage = 0;
    public const int FirstLevelPage = 1;

    private readonly List<TaskData> _groups = [];
    private Container? _panel;

    public override string _PkgName => Package;

    public override string _WndName => "ChengjiuWnd";

    /// <summary>One record per achievement, as last shown.</summary>
    public IReadOnlyList<TaskData> _Groups => _groups;

    public override bool OnOpen()
    {
        _panel = _Wnd!.GetChild<Container>("Panel");
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        Refresh();
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(Title);
        Refresh();
    }

    /// <summary>Reads the task records again and fills the badges.</summary>
    public void Refresh()
    {
        if (_panel is null)
            return;
        AchievementLevels.Group(Msg.TaskList(), _groups);
        for (var i = 0; i < _groups.Count; i++)
        {
            if (_panel.GetChild<Button>(i.ToString(CultureInfo.InvariantCulture)) is { } badge)
                FillBadge(badge, _groups[i]);
        }
    }

    private static void FillBadge(Button badge, TaskData record)
    {
        var name = record._Data.achievement;
        badge.Visible = true;
        badge._MText = name;
        badge.Icon = UIPkg.ItemURL(Package, name);
        if (Toolkit.UIGraphics.IsSet && badge.GetChildOrNull<Graph>("imgEffect") is { } effect)
            effect.SetEffect(Toolkit.UIGraphics.Effects.Create(UIGraphMgr.Sparkle), 1f);

        var mask = badge.GetChild<ImageNode>("_Mask");
        var lvLab = badge.GetChild("_LvLab") as ITextHolder;
        var fill = badge.GetChild("_Fill") as ITextHolder;
        var type = badge.GetController("type");
        if (record.Target <= 0)
        {
            lvLab?.Text = string.Empty;
            mask?.FillAmount = 0f;
            return;
        }

        if (AchievementLevels.NextLevel(record, config.TaskManager.GetSingleData) is not { } next)
        {
            mask?.FillAmount = 0f;
            lvLab?._MText = MaxLv;
            fill?.Text = string.Empty;
            type?.SelectedIndex = LevelPage;
            return;
        }

        var done = (float)record._Progress / next.IntParams;
        mask?.FillAmount = 1f - done;
        fill?.Text = ((int)MathF.Floor(100f * done)).ToString(CultureInfo.InvariantCulture) + "%";
        if (next.lv != 0)
        {
            type?.SelectedIndex = LevelPage;
            lvLab?.MTextFormat(ChengjiuTips.LvFormat, next.lv + 1);
        }
        else
        {
            type?.SelectedIndex = FirstLevelPage;
            lvLab?.Text = string.Empty;
        }
    }
}
