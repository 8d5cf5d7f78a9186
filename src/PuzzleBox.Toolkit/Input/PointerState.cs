/*
 * Serves as a reusable slot for one pointer: Begin fills it on the press, TouchDispatcher updates
 * it on moves, and Clear frees it after the release.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Input;

/// <summary>What the stage remembers of one pressed pointer: where it went down, on what, and the path to the root.</summary>
internal sealed class PointerState
{
    public const int MaxDepth = 64;

    /// <summary>
    /// Negative while the slot is free.
    /// </summary>
    public int Id = -1;
    public Vector2 Start;
    public Vector2 Last;
    public Node? Target;
    /// <summary>
    /// Index 0 is the node hit, then its ancestors; the path is fixed at the press, so later
    /// reparenting does not change it.
    /// </summary>
    public readonly Node?[] Chain = new Node?[MaxDepth];
    public int ChainLength;
    public bool ClickCancelled;
    public Node? Dragged;
    public Vector2 DragNodeStart;
    public Vector2 DragPointerStart;

    public void Begin(int id, Vector2 at, Node? target)
    {
        Id = id;
        Start = at;
        Last = at;
        Target = target;
        ClickCancelled = false;
        Dragged = null;
        ChainLength = 0;
        for (var n = target; n is not null && ChainLength < MaxDepth; n = n.Parent)
            Chain[ChainLength++] = n;
    }

    public void Clear()
    {
        Id = -1;
        Target = null;
        Dragged = null;
        // Drops the references, so a free slot keeps no node alive.
        Array.Clear(Chain, 0, ChainLength);
        ChainLength = 0;
    }
}
