using PuzzleBox.Game.core;

namespace PuzzleBox.Game.config;

/// <summary>
/// A daily task or a lifetime task. Rows of one <see cref="bType"/> that carry an <see cref="achievement"/>
/// are the levels of that achievement: consecutive ids, rising <see cref="lv"/> and <see cref="IntParams"/>.
/// </summary>
public sealed class Task : TableBase
{
    public int ID { get; set; }

    /// <summary>Localisation key of the task's name.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Localisation key of a format whose {0} is the target (or <see cref="StrParams"/> when the target is 0).</summary>
    public string Desc { get; set; } = string.Empty;

    /// <summary>The activity that advances the task.</summary>
    public TaskType bType { get; set; }

    public int StarNum { get; set; }

    /// <summary>1 for a daily task, 0 for a lifetime one.</summary>
    public int IsDaily { get; set; }

    /// <summary>Coins paid when the reward is claimed.</summary>
    public int Reward { get; set; }

    /// <summary>The target; 0 allowed (any progress completes it).</summary>
    public int IntParams { get; set; }

    /// <summary>Text shown for {0} when the target is 0.</summary>
    public string StrParams { get; set; } = string.Empty;

    public int UICoexist { get; set; }

    /// <summary>Achievement level, from 0.</summary>
    public int lv { get; set; }

    /// <summary>Achievement name: its localisation key and its icon in the package "Dice"; empty for plain tasks.</summary>
    public string achievement { get; set; } = string.Empty;

    public override int Key() => ID;
}
