using System.Globalization;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// A component showing a value between <see cref="Min"/> and <see cref="Max"/>: its child "bar" is filled
/// horizontally to the ratio (a picture by its fill, anything else by its width), its child "title" shows
/// the value as <see cref="TitleKind"/> says.
/// </summary>
public class ProgressBar : Container
{
    public const string BarChild = "bar";
    public const string TitleChild = "title";

    private float _min;
    private float _max = 100f;
    private float _value;
    private float _barWidth = -1f;
    private ProgressTitle _titleKind = ProgressTitle.Percent;
    private readonly object _valueTween = new();

    public float Min
    {
        get => _min;
        set
        {
            _min = value;
            Refresh();
        }
    }

    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            Refresh();
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            Refresh();
        }
    }

    public ProgressTitle TitleKind
    {
        get => _titleKind;
        set
        {
            _titleKind = value;
            Refresh();
        }
    }

    /// <summary>The shown fraction 0..1.</summary>
    public float Ratio => _max > _min ? Math.Clamp((_value - _min) / (_max - _min), 0f, 1f) : 0f;

    /// <summary>Moves the value to <paramref name="value"/> over <paramref name="duration"/> seconds; stops a value tween still running.</summary>
    public TweenHandle TweenValue(float value, float duration)
    {
        Tweens.Kill(_valueTween);
        return Tweens.Value(_value, value, duration, static (v, bar) => ((ProgressBar)bar!).Value = v, this)
            .SetTarget(_valueTween);
    }

    protected override void OnDisposed()
    {
        Tweens.Kill(_valueTween);
        base.OnDisposed();
    }

    /// <summary>Applies the value to the bar and title children (after the design built them).</summary>
    public void Refresh()
    {
        var ratio = Ratio;
        switch (GetChildOrNull(BarChild))
        {
            case ImageNode { FillMethod: not FillMethod.None } image:
                image.FillAmount = ratio;
                break;
            case { } bar:
                if (_barWidth < 0f)
                    _barWidth = bar.Width;
                bar.Width = _barWidth * ratio;
                break;
        }

        if (_titleKind == ProgressTitle.None || GetChildOrNull(TitleChild) is not ITextHolder title)
            return;
        var c = CultureInfo.InvariantCulture;
        title.Text = _titleKind switch
        {
            ProgressTitle.Percent => $"{MathF.Round(ratio * 100f).ToString(c)}%",
            ProgressTitle.ValueAndMax => $"{MathF.Round(_value).ToString(c)}/{MathF.Round(_max).ToString(c)}",
            ProgressTitle.Value => MathF.Round(_value).ToString(c),
            _ => MathF.Round(_max).ToString(c),
        };
    }
}
