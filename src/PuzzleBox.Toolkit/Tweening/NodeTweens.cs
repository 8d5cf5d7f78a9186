/*
 * Forwards calls made on a node to Tweens, which rents the tween, runs it and owns its state;
 * nothing is stored here. Vector arguments pass through unchanged, while single-axis moves and
 * uniform scales are first widened to a Vector2. The value starts to change on a later
 * Tweens.Advance, so the returned handle can still be configured after the call.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Tweening;

/// <summary>Tween shortcuts on nodes; each returns a handle for chaining ease, delay, repeat and completion.</summary>
public static class NodeTweens
{
    public static TweenHandle TweenMove(this Node node, Vector2 to, float duration) => Tweens.Move(node, to, duration);

    /// <summary>
    /// Y is read now, not when the tween begins: a node at (10, 20) sent to x 50 aims for (50, 20),
    /// whatever its Y is by then.
    /// </summary>
    public static TweenHandle TweenMoveX(this Node node, float x, float duration) => Tweens.Move(node, new Vector2(x, node.Y), duration);

    public static TweenHandle TweenMoveY(this Node node, float y, float duration) => Tweens.Move(node, new Vector2(node.X, y), duration);

    public static TweenHandle TweenScale(this Node node, Vector2 to, float duration) => Tweens.Scale(node, to, duration);

    public static TweenHandle TweenScale(this Node node, float to, float duration) => Tweens.Scale(node, new Vector2(to, to), duration);

    public static TweenHandle TweenFade(this Node node, float to, float duration) => Tweens.Fade(node, to, duration);

    public static TweenHandle TweenRotate(this Node node, float toDegrees, float duration) => Tweens.Rotate(node, toDegrees, duration);

    public static TweenHandle TweenResize(this Node node, Vector2 to, float duration) => Tweens.Resize(node, to, duration);

    public static TweenHandle Shake(this Node node, float strength, float duration) => Tweens.Shake(node, strength, duration);

    /// <summary>Stops the node's tweens (see <see cref="Tweens.Kill(object, bool)"/>).</summary>
    public static void KillTweens(this Node node, bool complete = false) => Tweens.Kill(node, complete);
}
