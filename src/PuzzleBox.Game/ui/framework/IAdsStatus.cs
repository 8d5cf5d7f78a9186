namespace PuzzleBox.Game.ui;

/// <summary>The advertising placement a window asks for while it is on top.</summary>
public interface IAdsStatus
{
    byte _CanShowAdsBanner { get; }
}
