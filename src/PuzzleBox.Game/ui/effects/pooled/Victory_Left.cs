namespace PuzzleBox.Game.ui;

/// <summary>Victory confetti from the left side for thirty seconds.</summary>
public sealed class Victory_Left() : ScaledBurst<Victory_Left>("Effect/Victory_Left", lifetime: 30f);
