namespace PuzzleBox.Game.ui;

/// <summary>A small star burst for one second.</summary>
public sealed class SmallStarEffect() : ScaledBurst<SmallStarEffect>("Box/smallstar_tx", lifetime: 1f);
