using System.Globalization;
using System.Text;
using PuzzleBox.Toolkit.Display;

namespace VantiroStudio;

/// <summary>
/// A number label that counts up (or down) to a new value in steps, with thousands separators. The owning
/// window drives it from its own tick.
/// </summary>
public sealed class UILabelInt(ITextHolder txt)
{
    private static readonly StringBuilder _Builder = new();

    /// <summary>Empties the shared text buffer; part of the process-wide reset.</summary>
    public static void ResetStatic() => _Builder.Clear();

    public ITextHolder Label { get; } = txt;

    /// <summary>The value reached once every step has shown.</summary>
    public int Value { get; private set; }

    /// <summary>The values still to show, from <see cref="Index"/> on.</summary>
    public List<int> Arrays { get; } = [];

    public int Index { get; private set; }

    /// <summary>Milliseconds before the count starts.</summary>
    public int WaitTime { get; private set; }

    /// <summary>Milliseconds each value stays.</summary>
    public int MaxTime { get; private set; } = 60;

    /// <summary>Milliseconds left for the value shown now.</summary>
    public int Time { get; private set; }

    public Action? StartAction { get; private set; }

    public Action? EndAction { get; private set; }

    /// <summary>The wait is over and the count runs.</summary>
    public bool IsStart { get; private set; }

    /// <summary>Shows <paramref name="value"/> at once, dropping a count in progress.</summary>
    public void SetValueNow(int value)
    {
        Value = value;
        Arrays.Clear();
        Index = 0;
        Label.Text = AddSign(value);
    }

    /// <summary>
    /// Prepares a count from the current value to <paramref name="value"/> in <paramref name="_ArrNum"/> steps of
    /// <paramref name="_maxTime"/> ms each, after <paramref name="waitTime"/> ms. A difference smaller than the
    /// number of steps counts one by one, each value held longer, so the count takes as long.
    /// </summary>
    public void SetValue(int value, int waitTime, Action? start, Action? end, int _maxTime, int _ArrNum)
    {
        WaitTime = waitTime;
        MaxTime = _maxTime;
        StartAction = start;
        EndAction = end;
        Index = 0;
        Arrays.Clear();

        var d = value - Value;
        var step = _ArrNum == 0 ? 0 : d / _ArrNum;
        int n;
        if (step != 0 || d == 0)
        {
            n = _ArrNum;
        }
        else
        {
            MaxTime = (int)(_ArrNum / (float)d * MaxTime);
            step = 1;
            n = d;
        }

        for (var i = 0; i < n; i++)
            Arrays.Add(Value + (i * step));
        Arrays.Add(value);
        Value = value;
    }

    public void OnUpdate(int tick)
    {
        if (WaitTime > 0)
        {
            WaitTime -= tick;
            if (WaitTime > 0)
            {
                IsStart = false;
                return;
            }
        }

        if (StartAction is { } started)
        {
            StartAction = null;
            started();
        }

        IsStart = true;
        Time -= tick;
        if (Time >= 0)
            return;

        Time = MaxTime;
        if (Index >= Arrays.Count)
            return;

        Label.Text = AddSign(Arrays[Index]);
        Index++;
        if (Index == Arrays.Count)
            EndAction?.Invoke();
    }

    /// <summary>The decimal text with "," before every group of three digits from the right: 1234567 is "1,234,567".</summary>
    public static string AddSign(int value)
    {
        var digits = value.ToString(CultureInfo.InvariantCulture);
        var sign = value < 0 ? 1 : 0;
        var count = digits.Length - sign;
        if (count <= 3)
            return digits;

        _Builder.Clear();
        _Builder.Append(digits, 0, sign);
        for (var i = 0; i < count; i++)
        {
            if (i > 0 && (count - i) % 3 == 0)
                _Builder.Append(',');
            _Builder.Append(digits[sign + i]);
        }

        return _Builder.ToString();
    }
}
