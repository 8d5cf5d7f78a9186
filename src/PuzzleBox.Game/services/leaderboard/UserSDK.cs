using PuzzleBox.Engine.Scene;

namespace PuzzleBox.Game.services;

/// <summary>
/// The account adapter of the game services. The base does nothing: its yes/no answers are true and its
/// texts none. Only the sign-ins, the two achievement reports, <see cref="ReportScore"/> and
/// <see cref="ShowingLeaderboard"/> are called from outside.
/// </summary>
public abstract class UserSDK : Component
{
    /// <summary>Interactive sign-in; <paramref name="action"/> (if any) learns whether the player is signed in.</summary>
    public virtual bool Login_Zhudong(Action<bool>? action) => true;

    /// <summary>Silent sign-in; <paramref name="action"/> (if any) learns whether the player is signed in.</summary>
    public virtual bool Login_JinMo(Action<bool>? action) => true;

    public virtual void SignOut()
    {
    }

    public virtual bool Status() => true;

    /// <summary>Reports achievement progress in percent (100 unlocks).</summary>
    public virtual void SetAchievement(string title, double progress)
    {
    }

    /// <summary>Increments a stepped achievement.</summary>
    public virtual void SetAchievementStep(string title, int step)
    {
    }

    public virtual void ReportScore(long num, string title)
    {
    }

    /// <summary>Shows the leaderboard screen of every board.</summary>
    public virtual void ShowingLeaderboard()
    {
    }

    public virtual string? GetName() => null;

    public virtual string? GetID() => null;
}
