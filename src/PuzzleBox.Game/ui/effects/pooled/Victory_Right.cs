namespace PuzzleBox.Game.ui;

/// <summary>Victory confetti from the right side for thirty seconds.</summary>
public sealed class Victory_Right() : ScaledBurst<Victory_Right>("Effect/Victory_Right", lifetime: 30f);
