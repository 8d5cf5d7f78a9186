namespace PuzzleBox.Toolkit.Tweening;

/// <summary>Something that advances with the toolkit clock while it is registered (a transition, a movie clip, a scroll).</summary>
public interface ITicker
{
    void Tick(float deltaSeconds);
}
