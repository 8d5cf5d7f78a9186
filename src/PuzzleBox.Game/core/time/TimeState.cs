namespace VantiroStudio;

/// <summary>The kind of a timed event; each kind has its own chain.</summary>
public enum TimeState : byte
{
    InterTimer = 1,
    Index = 16,
    Float = 32,
    Share = 64,
}
