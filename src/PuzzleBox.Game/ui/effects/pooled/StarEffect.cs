namespace PuzzleBox.Game.ui;

/// <summary>A star burst for one second.</summary>
public sealed class StarEffect() : ScaledBurst<StarEffect>("Box/star_tx", lifetime: 1f);
