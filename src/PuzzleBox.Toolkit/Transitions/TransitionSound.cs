namespace PuzzleBox.Toolkit.Transitions;

/// <summary>Plays a sound item of a transition; the game sets it so the sound goes through its own sound settings.</summary>
public delegate void TransitionSound(string name, float volume);
