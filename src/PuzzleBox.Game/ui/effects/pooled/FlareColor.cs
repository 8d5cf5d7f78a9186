using System.Numerics;

namespace PuzzleBox.Game.ui;

/// <summary>
/// A coloured flare at a scene position for four seconds. After a play it waits, idle, in a queue of its
/// colour, and a later play of that colour takes it from there first, so each colour keeps its own visuals.
/// </summary>
public sealed class FlareColor : PooledEffect<FlareColor>
{
    private const float Seconds = 4f;

    private static readonly Dictionary<int, Queue<FlareColor>> Idle = [];

    /// <summary>The colour number this flare shows.</summary>
    public int Key { get; private set; } = -1;

    protected override string Resource => "Effect/prefabs/Color" + Key;

    /// <summary>A flare of colour <paramref name="key"/> at <paramref name="position"/>, from its colour's queue when one waits there.</summary>
    public static FlareColor? Get(ScenePos position, int key)
    {
        FlareColor? effect = null;
        if (Idle.TryGetValue(key, out var queue) && queue.Count > 0)
            effect = queue.Dequeue();
        effect ??= Take();
        effect?.SetValue(position, key);
        return effect;
    }

    public void SetValue(ScenePos position, int key)
    {
        // A pooled flare made for another colour gets the visual of this one.
        if (Key != key)
            Dispose();
        Key = key;
        Play(position.ToUi(), new Vector2(2f, 2f));
        GiveBackAfter(Seconds);
    }

    /// <summary>Deactivates the flare and queues it under its colour instead of giving it back to the pool.</summary>
    protected override void Expire()
    {
        Deactivate();
        if (!Idle.TryGetValue(Key, out var queue))
            Idle[Key] = queue = new Queue<FlareColor>();
        queue.Enqueue(this);
    }

    public static void ResetStatic() => Idle.Clear();
}
