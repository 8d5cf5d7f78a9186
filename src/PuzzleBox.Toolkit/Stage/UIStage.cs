using System.Numerics;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Input;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// The engine component that shows the display tree: every frame it turns the engine's pointer events
/// (window pixels, through the canvas letterbox) into touches, reloads the designs on F5, advances the
/// toolkit clock, and draws the tree into the renderer in layer order 5, 9, 8.
/// </summary>
public sealed class UIStage : Component
{
    /// <summary>How long a frame may spend loading packages asked for ahead (<see cref="UIPackages.Preload"/>).</summary>
    public const float PreloadMsPerFrame = 2f;

    private readonly TouchDispatcher _touches;
    private readonly List<TextNode> _redraws = [];
    private readonly ChangedNodes _changed = new();
    private bool _reshaped = true;
    private RenderContext? _render;
    private IRenderer? _begun;
    private int _unpainted;

    public UIStage()
    {
        Root = new StageRoot(this);
        Root.SetSize(CanvasViewport.DesignWidth, CanvasViewport.DesignHeight);
        _touches = new TouchDispatcher(this);
        Current = this;
    }

    /// <summary>Draws of any stage so far: what one draw asks of a node, another walk in the same draw gets the same answer to.</summary>
    internal static int Draws { get; private set; }

    /// <summary>The context of the last draw: what it kept, and a twin to draw the tree afresh beside it.</summary>
    internal RenderContext? DrawContext => _render;

    /// <summary>The stage created last: the one the app shows.</summary>
    public static UIStage? Current { get; private set; }

    /// <summary>The root of the display tree, the size of the design canvas (720 x 1280).</summary>
    public Container Root { get; }

    public float Width => Root.Width;

    public float Height => Root.Height;

    /// <summary>How far (design units) a press may move and still be a click; a drag starts beyond it.</summary>
    public float ClickThreshold { get; set; } = 8f;

    public DragDrop DragDrop => _touches.DragDrop;

    /// <summary>Pointers held down now.</summary>
    public int TouchCount => _touches.PressedCount;

    /// <summary>Quads drawn by the last frame.</summary>
    public int LastQuadCount => _render?.QuadCount ?? 0;

    /// <summary>Every touch begin on the stage, after the nodes' handlers, even when they stopped it.</summary>
    public event TouchHandler? TouchBegin;

    public event TouchHandler? TouchMove;

    public event TouchHandler? TouchEnd;

    public event TouchHandler? Click;

    /// <summary>The phone's back key (Esc on a desktop) was pressed this frame.</summary>
    public event Action? BackKey;

    /// <summary>The topmost touchable node under a canvas point, or null.</summary>
    public Node? HitTest(Vector2 canvas) => HitTester.Find(Root, canvas);

    /// <summary>Where a pressed pointer is, in canvas units, or null when it is not pressed.</summary>
    public Vector2? PointerPosition(int pointerId) => _touches.PointerPosition(pointerId);

    /// <summary>Feeds one pointer event in canvas units (the frame update does this for the engine's events).</summary>
    public void InjectPointer(int pointerId, PointerPhase phase, Vector2 canvas) => _touches.Handle(pointerId, phase, canvas);

    /// <summary>
    /// Limits each draw's rasterising of texts never drawn before (the window sets it, so a new screen's labels
    /// spread over the frames it is held); null, the default, rasterises every text when it is first drawn.
    /// </summary>
    public TextRasterBudget? TextBudget { get; set; }

    /// <summary>The last draw left pictures or texts out (still being painted in the background, or left for a later draw).</summary>
    public override bool ContentPending => _unpainted > 0 || _render?.TextsLeftOut > 0;

    /// <summary>Draws the tree into <paramref name="renderer"/> (between its begin and end of frame).</summary>
    public void Render(IRenderer renderer)
    {
        Draws++;
        if (_render is null || !ReferenceEquals(_render.Renderer, renderer))
            _render = new RenderContext(renderer, keeps: true);
        var art = UIGraphics.IsSet ? UIGraphics.Art : null;
        if (!ReferenceEquals(_begun, renderer))
            BeginDraw(renderer);
        _begun = null;

        // Texts shown last time that changed are rasterised before anything is drawn (see TextNode.Redraw).
        for (var i = 0; i < _redraws.Count; i++)
            _redraws[i].Redraw(_render);
        _redraws.Clear();
        TextBudget?.Begin();
        _render.TextBudget = TextBudget;
        var reshaped = _reshaped;
        _reshaped = false;
        _render.Draw(Root, _changed, reshaped);
        _unpainted = art?.Unpainted ?? 0;
    }

    protected override void OnUpdate()
    {
        var input = Platform.Input;
        var events = input.PointerEvents;
        if (events.Count > 0)
        {
            var viewport = CanvasViewport.Fit(Platform.Screen.Width, Platform.Screen.Height);
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                _touches.Handle(e.PointerId, e.Phase, viewport.WindowToCanvas(e.Position));
            }
        }

        if (input.WasPressed(Key.F5))
            UIPackages.ReloadShown(this);
        UIPackages.StepPreloads(PreloadMsPerFrame);
        if (input.WasPressed(Key.Escape))
            BackKey?.Invoke();
        UIClock.Advance(Platform.Clock.DeltaTime);

        // What the painters have made ready reaches the GPU between frames, before the next one draws anything; so do
        // the rounded panels' disc and white patch, which would otherwise be made by the first frame that shows a panel.
        if (_render is not null)
        {
            BeginDraw(_render.Renderer);
            _render.PrepareRounded();
        }
    }

    /// <summary>Lets the art and text sources upload what is ready for <paramref name="renderer"/>: once per draw, before it.</summary>
    private void BeginDraw(IRenderer renderer)
    {
        if (!UIGraphics.IsSet)
            return;
        UIGraphics.Art.BeginDraw(renderer);
        UIGraphics.Text.BeginDraw(renderer);
        _begun = renderer;
    }

    protected override void OnRender(IRenderer renderer) => Render(renderer);

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            _touches.CancelAll();
    }

    internal void RaiseStage(TouchEvent e)
    {
        var handler = e.Kind switch
        {
            TouchEventKind.Begin => TouchBegin,
            TouchEventKind.Move => TouchMove,
            TouchEventKind.End => TouchEnd,
            TouchEventKind.Click => Click,
            _ => null,
        };
        handler?.Invoke(e);
    }

    /// <summary>A node under the root changed what it draws (see <see cref="DrawChange"/>): the next draw draws it again.</summary>
    internal void DrawChanged(Node node, DrawChange change)
    {
        if (node.PendingDraw == DrawChange.None)
            _changed.Add(node);
        node.PendingDraw |= change;
    }

    /// <summary>The tree under the root changed its shape (children, visibility, layers, clipping): the next draw walks it whole.</summary>
    internal void Reshaped() => _reshaped = true;

    /// <summary>Asks for <paramref name="text"/>, shown by the last draw and changed since, to be rasterised before the next draw.</summary>
    internal void RedrawSoon(TextNode text) => _redraws.Add(text);

    /// <summary>Forgets the current stage; part of the process-wide reset at boot.</summary>
    internal static void ResetCurrent()
    {
        Current = null;
        Draws = 0;
    }

    /// <summary>Makes <paramref name="stage"/> current again after a stage of the moment (a snapshot) was made.</summary>
    internal static void Restore(UIStage? stage) => Current = stage;

    private sealed class StageRoot : Container
    {
        public StageRoot(UIStage stage)
        {
            Name = "Stage";
            SetStage(stage);
        }
    }
}
