using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// A frame animation of the package items "name_0" to "name_(n-1)" at a frame rate, looping or stopping
/// on the last frame. Advanced by the toolkit clock while on the stage and playing.
/// </summary>
public class MovieClip : Node, IColored, ITicker
{
    private ResizeWatch _resize;
    private HeldPicture _picture;
    private const int MaxCountedFrames = 120;
    private string[] _frames = [];
    private float _time;
    private int _frame;
    private bool _playing = true;
    private ColorF _color = ColorF.White;

    public string? Package { get; private set; }

    public string? BaseItem { get; private set; }

    public int FrameCount => _frames.Length;

    public float FrameRate { get; set; } = 12f;

    public bool Loop { get; set; } = true;

    public ColorF Color
    {
        get => _color;
        set => SetOwnDrawing(ref _color, value);
    }

    /// <summary>Raised when a clip that does not loop reaches its last frame.</summary>
    public event Action<MovieClip>? Completed;

    public bool Playing
    {
        get => _playing;
        set
        {
            _playing = value;
            UpdateTicking();
        }
    }

    public int Frame
    {
        get => _frame;
        set
        {
            _frame = _frames.Length == 0 ? 0 : Math.Clamp(value, 0, _frames.Length - 1);
            _time = 0f;
            DrawChanged(DrawChange.Own);
        }
    }

    /// <summary>Uses the items "<paramref name="baseItem"/>_0" to "_<paramref name="frameCount"/>-1" of the package.</summary>
    public void SetFrames(string package, string baseItem, int frameCount)
    {
        Package = package;
        BaseItem = baseItem;
        _frames = new string[Math.Max(0, frameCount)];
        for (var i = 0; i < _frames.Length; i++)
            _frames[i] = $"{baseItem}_{i}";
        _frame = 0;
        _time = 0f;
        DrawChanged(DrawChange.Own);
    }

    /// <summary>Takes the size of the first frame, when the art source has it.</summary>
    public void SizeToFirstFrame()
    {
        if (Package is null || BaseItem is null || !UIGraphics.IsSet)
            return;
        if (UIGraphics.Art.NaturalSize(Package, $"{BaseItem}_0") is Vector2 size)
            Size = size;
    }

    /// <summary>Counts the frames the art source has for the base item ("name_0", "name_1", ...).</summary>
    public static int CountFrames(string package, string baseItem)
    {
        if (!UIGraphics.IsSet)
            return 0;
        var n = 0;
        while (n < MaxCountedFrames && UIGraphics.Art.NaturalSize(package, $"{baseItem}_{n}") is not null)
            n++;
        return n;
    }

    protected internal override void Draw(RenderContext context, in Matrix3x2 world, float alpha, bool grayed)
    {
        if (Package is null || _frames.Length == 0)
            return;
        var resizing = _resize.Resizing(Width, Height);
        if (resizing)
            context.DrawAgain();
        if (_picture.TryGet(context, Package, _frames[_frame], Width, Height, resizing))
            context.DrawQuad(this, _picture.Sprite.Texture, _picture.Sprite.Uv, world, Width, Height, Color, alpha, grayed);
    }

    protected override void OnStageChanged() => UpdateTicking();

    protected override void OnDisposed()
    {
        UIClock.Remove(this);
        base.OnDisposed();
    }

    void ITicker.Tick(float deltaSeconds)
    {
        if (!_playing || _frames.Length < 2 || FrameRate <= 0f)
            return;
        _time += deltaSeconds;
        var step = 1f / FrameRate;
        if (_time >= step)
            DrawChanged(DrawChange.Own);
        while (_time >= step)
        {
            _time -= step;
            if (_frame < _frames.Length - 1)
            {
                _frame++;
            }
            else if (Loop)
            {
                _frame = 0;
            }
            else
            {
                _playing = false;
                UpdateTicking();
                Completed?.Invoke(this);
                return;
            }
        }
    }

    private void UpdateTicking()
    {
        if (IsOnStage && _playing)
            UIClock.Add(this);
        else
            UIClock.Remove(this);
    }
}
