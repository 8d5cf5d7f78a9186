using System.Text.Json.Serialization;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>The progress of one task row: what has been done towards it and whether its coins were taken.</summary>
public sealed class TaskData
{
    public int _TaskID { get; set; }

    /// <summary>Never reset: a daily task keeps counting from where it stood.</summary>
    public int _Progress { get; set; }

    /// <summary>Permanent once set.</summary>
    public bool _Claimed { get; set; }

    /// <summary>Day of the year (1 to 366) on which the target was last reached or the login last counted; 0 otherwise.</summary>
    public int _Time { get; set; }

    /// <summary>The table row; not saved.</summary>
    [JsonIgnore]
    public config.Task _Data { get; set; } = new();

    [JsonIgnore]
    public int Target => _Data.IntParams;

    [JsonIgnore]
    public TaskType Type => _Data.bType;

    [JsonIgnore]
    public bool IsDaily => _Data.IsDaily == 1;

    [JsonIgnore]
    public bool CanClaim => !_Claimed && (Target > 0 ? _Progress >= Target : _Progress > 0);

    /// <summary>Strictly above the target: reaching it exactly makes the reward claimable, not the level achieved.</summary>
    [JsonIgnore]
    public bool Achieved => _Progress > Target;

    /// <summary>Progress over target; 1 for any progress on a target of 0.</summary>
    [JsonIgnore]
    public float Ratio => Target > 0 ? (float)_Progress / Target : _Progress > 0 ? 1f : 0f;
}
