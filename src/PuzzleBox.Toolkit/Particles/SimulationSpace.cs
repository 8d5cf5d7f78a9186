namespace PuzzleBox.Toolkit.Particles;

/// <summary>Whether live particles move with the effect's node or stay where they were born on the canvas.</summary>
public enum SimulationSpace
{
    /// <summary>Particles are carried along when the node moves.</summary>
    Local,

    /// <summary>Particles stay behind when the node moves: streams and smoke from a moving emitter.</summary>
    World,
}
