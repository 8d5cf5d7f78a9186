namespace PuzzleBox.Game.config;

/// <summary>The "Task" table of daily tasks, lifetime tasks and achievement levels.</summary>
public sealed class TaskManager : TableManager<Task, TaskManager>
{
    public override string GetTableName() => "Task";
}
