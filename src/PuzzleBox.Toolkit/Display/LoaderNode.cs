/*
 * Draws one package picture as a single tinted quad, placed and scaled inside the node's box.
 * Setting Url only splits the address into package and item; the picture itself is looked up when
 * the node draws. Draw asks ContentRect for the target rectangle, which FitSize derives from the
 * picture's natural size, then has the held picture supply a sprite for that size. Setters that
 * change the look report an Own change, so the stage draws the node again.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.Toolkit.Display;

/// <summary>Shows a package item by URL ("ui://Package/Item"), fitted into the node's box.</summary>
public class LoaderNode : Node, IColored, IIconHolder
{
    private ResizeWatch _resize;
    private HeldPicture _picture;
    private string? _url;
    private string? _package;
    private string? _item;
    private LoaderFit _fit = LoaderFit.Contain;
    private TextAlign _align = TextAlign.Center;
    private TextVerticalAlign _verticalAlign = TextVerticalAlign.Middle;
    private ColorF _color = ColorF.White;

    /// <summary>The item shown; null or an address that is not "ui://Package/Item" shows nothing.</summary>
    public string? Url
    {
        get => _url;
        set
        {
            if (string.Equals(value, _url, StringComparison.Ordinal))
                return;
            _url = value;
            if (ItemUrl.TryParse(value, out var package, out var item))
            {
                _package = package;
                _item = item;
            }
            else
            {
                // Clearing both makes ContentRect null, so the previous picture stops showing,
                // while Url still returns the rejected text.
                _package = null;
                _item = null;
            }

            DrawChanged(DrawChange.Own);
        }
    }

    string? IIconHolder.Icon
    {
        get => Url;
        set => Url = value;
    }

    public LoaderFit Fit
    {
        get => _fit;
        set => Set(ref _fit, value);
    }

    public TextAlign Align
    {
        get => _align;
        set => Set(ref _align, value);
    }

    public TextVerticalAlign VerticalAlign
    {
        get => _verticalAlign;
        set => Set(ref _verticalAlign, value);
    }

    public ColorF Color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>The rectangle the picture takes inside the box, or null when there is none.</summary>
    public RectangleF? ContentRect
    {
        get
        {
            if (_package is null || _item is null || !UIGraphics.IsSet || UIGraphics.Art.NaturalSize(_package, _item) is not Vector2 natural)
                return null;
            var size = FitSize(natural);
            var x = Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => Width - size.X,
                _ => (Width - size.X) * 0.5f,
            };
            var y = VerticalAlign switch
            {
                TextVerticalAlign.Top => 0f,
                TextVerticalAlign.Bottom => Height - size.Y,
                _ => (Height - size.Y) * 0.5f,
            };
            return new RectangleF(x, y, size.X, size.Y);
        }
    }

    protected internal override void Draw(RenderContext context, in Matrix3x2 world, float alpha, bool grayed)
    {
        if (ContentRect is not { } rect)
            return;
        var resizing = _resize.Resizing(rect.Width, rect.Height);
        if (resizing)
            context.DrawAgain();
        // A non-null ContentRect implies that package and item are both set, which is what the
        // null-forgiving marks rely on.
        if (!_picture.TryGet(context, _package!, _item!, rect.Width, rect.Height, resizing))
            return;
        // The offset comes before world, so it is turned and scaled along with the node.
        var m = Matrix3x2.CreateTranslation(rect.X, rect.Y) * world;
        ref readonly var sprite = ref _picture.Sprite;
        context.DrawQuad(this, sprite.Texture, sprite.Uv, m, rect.Width, rect.Height, Color, alpha, grayed);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        DrawChanged(DrawChange.Own);
    }

    /// <summary>
    /// Stretch alone may change the proportions. For a 200 x 200 picture in a 100 x 50 box, sx is
    /// 0.5 and sy 0.25: Contain gives 50 x 50, Cover 100 x 100.
    /// </summary>
    private Vector2 FitSize(Vector2 natural)
    {
        // Guards the divisions below against a zero natural size.
        if (natural.X <= 0f || natural.Y <= 0f)
            return Vector2.Zero;
        var sx = Width / natural.X;
        var sy = Height / natural.Y;
        return Fit switch
        {
            LoaderFit.None => natural,
            LoaderFit.Stretch => Size,
            LoaderFit.Contain => natural * MathF.Min(sx, sy),
            LoaderFit.Cover => natural * MathF.Max(sx, sy),
            LoaderFit.Width => natural * sx,
            _ => natural * sy,
        };
    }
}
