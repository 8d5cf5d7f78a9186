using System.Numerics;

namespace PuzzleBox.Game.ui;

/// <summary>
/// A burst from <paramref name="resource"/> at a scene position, scaled (x, y), given back after
/// <paramref name="lifetime"/> seconds.
/// </summary>
public abstract class ScaledBurst<TSelf>(string resource, float lifetime) : PooledEffect<TSelf>
    where TSelf : ScaledBurst<TSelf>
{
    protected override string Resource => resource;

    public static TSelf? Get(ScenePos position, float x, float y)
    {
        var effect = Take();
        effect?.SetValue(position, x, y);
        return effect;
    }

    public void SetValue(ScenePos position, float x, float y)
    {
        Play(position.ToUi(), new Vector2(x, y));
        GiveBackAfter(lifetime);
    }
}
