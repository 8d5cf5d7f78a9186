/*
 * Draws one package item at the node's size, with a tint and an optional partial fill. Setters
 * only store state and request a redraw; Draw then gets the sprite through the held picture, which
 * asks the art source again when item, size or resizing state differ, and hands it with the fill
 * state to PictureDrawing. Radial fills also keep their parameters in a material that the fill
 * setters update.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Toolkit.Display;

/// <summary>A picture of a package, stretched to the node's size, tinted and optionally partly filled.</summary>
public class ImageNode : Node, IColored
{
    private ResizeWatch _resize;
    private HeldPicture _picture;
    private FillMethod _fill;
    private FillOrigin _origin = FillOrigin.Left;
    private float _amount = 1f;
    private bool _clockwise = true;
    private Material? _radial;
    private ColorF _color = ColorF.White;

    public string? Package { get; private set; }

    public string? Item { get; private set; }

    /// <summary>Multiplied with the picture's colours (white leaves it as painted).</summary>
    public ColorF Color
    {
        get => _color;
        set => SetOwnDrawing(ref _color, value);
    }

    public FillMethod FillMethod
    {
        get => _fill;
        set
        {
            _fill = value;
            UpdateRadial();
        }
    }

    public FillOrigin FillOrigin
    {
        get => _origin;
        set
        {
            _origin = value;
            UpdateRadial();
        }
    }

    /// <summary>The shown fraction 0..1 of a filled picture.</summary>
    public float FillAmount
    {
        get => _amount;
        set
        {
            _amount = Math.Clamp(value, 0f, 1f);
            UpdateRadial();
        }
    }

    public bool FillClockwise
    {
        get => _clockwise;
        set
        {
            _clockwise = value;
            UpdateRadial();
        }
    }

    /// <summary>Shows <paramref name="item"/> of <paramref name="package"/>; null clears the picture.</summary>
    public void SetItem(string? package, string? item)
    {
        // An equal pair keeps the old string instances, which HeldPicture compares by reference,
        // so the held sprite still matches.
        if (string.Equals(package, Package, StringComparison.Ordinal) && string.Equals(item, Item, StringComparison.Ordinal))
            return;
        Package = package;
        Item = item;
        DrawChanged(DrawChange.Own);
    }

    /// <summary>Sizes the node to the item's natural size, when the art source knows it.</summary>
    public void SizeToItem()
    {
        if (Package is null || Item is null || !UIGraphics.IsSet)
            return;
        // An unknown size gives null, fails the pattern and leaves Size as it was.
        if (UIGraphics.Art.NaturalSize(Package, Item) is Vector2 size)
            Size = size;
    }

    protected internal override void Draw(RenderContext context, in Matrix3x2 world, float alpha, bool grayed)
    {
        if (Package is null || Item is null)
            return;
        var resizing = _resize.Resizing(Width, Height);
        if (resizing)
            context.DrawAgain();
        // Must succeed before Sprite is read; on false nothing is drawn this time.
        if (!_picture.TryGet(context, Package, Item, Width, Height, resizing))
            return;
        PictureDrawing.Draw(context, this, _picture.Sprite, world, Width, Height, Color, alpha, grayed, _fill, _origin, _amount, _radial);
    }

    private void UpdateRadial()
    {
        // Comes before the early return because Draw passes the fill fields on for the other
        // methods too.
        DrawChanged(DrawChange.Own);
        if (_fill != FillMethod.Radial)
            return;
        // Made on the first radial fill and then reused; all three values are written each time,
        // since changes made under another method skipped them.
        _radial ??= new Material(ToolkitMaterials.RadialFillShader);
        _radial.SetFloat(RadialFillNames.Amount, _amount);
        // Sent as the enum's number, Top 0 to Left 3, so reordering FillOrigin changes what the
        // shader receives.
        _radial.SetFloat(RadialFillNames.Origin, (float)_origin);
        _radial.SetFloat(RadialFillNames.Clockwise, _clockwise ? 1f : 0f);
    }
}
