namespace PuzzleBox.Game.config;

/// <summary>A sound clip's name, as the game plays it, and its resource path.</summary>
public sealed class Sound : TableBase
{
    public int ID { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Resource path of the audio clip.</summary>
    public string URL { get; set; } = string.Empty;

    public override int Key() => ID;
}
