using System.Numerics;
using PuzzleBox.App.Boot;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Testing;

/// <summary>The game booted as the app boots it (UI stage, graphics, sound bank, start-up component), and the display tree by node path.</summary>
public sealed partial class GameHost
{
    /// <summary>The UI stage on "main", or null when the host was booted without one.</summary>
    public UIStage? Stage => Game.Stage;

    /// <summary>
    /// Boots the whole game as the app does (<see cref="HeadlessGame.BootGame"/>): the graphics services and
    /// the synthesised sound bank, the UI stage, then <see cref="MainScript"/>, which builds the managers.
    /// The start signal follows after the first frames.
    /// </summary>
    public static GameHost BootGame(HeadlessOptions? options = null, Action<SceneObject>? beforeStart = null) =>
        new(HeadlessGame.BootGame(options, beforeStart));

    /// <summary>
    /// The node at a path of names from the stage, each name looked up among the descendants of the node
    /// before ("SplashWnd/_CloseBtn"); null when a name is not found.
    /// </summary>
    public Node? FindNode(string path)
    {
        Node? at = Stage?.Root;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            at = at is Container c ? FindDescendant(c, name) : null;
            if (at is null)
                return null;
        }

        return at;
    }

    /// <summary>The node at <paramref name="path"/>; fails the test when there is none.</summary>
    public Node Node(string path) => FindNode(path) ?? throw new Xunit.Sdk.XunitException($"No node at \"{path}\" on the stage.");

    public T Node<T>(string path) where T : Node =>
        Node(path) as T ?? throw new Xunit.Sdk.XunitException($"The node at \"{path}\" is a {Node(path).GetType().Name}, not a {typeof(T).Name}.");

    /// <summary>The text a node at <paramref name="path"/> shows (a text, a button's title, a label).</summary>
    public string TextAt(string path) => Node(path) is ITextHolder text ? text.Text : throw new Xunit.Sdk.XunitException($"The node at \"{path}\" shows no text.");

    /// <summary>Taps the centre of the node at <paramref name="path"/> (press and release, one frame each).</summary>
    public void TapNode(string path) => Tap(Node(path).GlobalCenter);

    /// <summary>Whether the node and all its parents are visible and it is on the stage.</summary>
    public static bool IsShown(Node node)
    {
        if (!node.IsOnStage)
            return false;
        for (Node? n = node; n is not null; n = n.Parent)
        {
            if (!n.Visible || n.Alpha <= 0f)
                return false;
        }

        return true;
    }

    /// <summary>Sends the start signal as the native part does, with the headless screen's size and no notch.</summary>
    public void SendStartSignal() => SendMessage("GameMain", new[] { Screen.Width, Screen.Height, 0 });

    /// <summary>Taps a canvas point far from every window's controls, to count as a touch.</summary>
    public void TouchAnywhere() => Tap(new Vector2(5, 5));

    private static Node? FindDescendant(Container root, string name)
    {
        var queue = new Queue<Container>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            foreach (var child in queue.Dequeue().Children)
            {
                if (string.Equals(child.Name, name, StringComparison.Ordinal))
                    return child;
                if (child is Container c)
                    queue.Enqueue(c);
            }
        }

        return null;
    }
}
