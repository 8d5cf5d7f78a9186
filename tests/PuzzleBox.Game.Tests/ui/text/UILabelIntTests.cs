/*
 * Tests UILabelInt, which counts a text node from one number to another in steps, without booting
 * a game. SetValue prepares the values and OnUpdate, called by hand with 16 per tick, spends the
 * delay and then the hold time of each value. SetValueNow shows a number at once and replaces a
 * running count.
 */
using PuzzleBox.Toolkit.Display;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.text;

public sealed class UILabelIntTests
{
    private const int Tick = 16;

    /// <summary>Ticks until every value has shown, recording each value shown and the tick it showed in.</summary>
    private static List<(string Text, int Tick)> Run(UILabelInt label, TextNode text, int maxTicks = 1000)
    {
        var shown = new List<(string, int)>();
        // The tick limit ends the loop even if the label stops advancing, so such a fault fails
        // the test instead of hanging it.
        for (var t = 1; t <= maxTicks && label.Index < label.Arrays.Count; t++)
        {
            var before = label.Index;
            label.OnUpdate(Tick);
            if (label.Index != before)
                shown.Add((text.Text, t));
        }

        return shown;
    }

    /// <summary>
    /// A count of n steps shows n + 1 values. From 0 to 5 only five whole steps fit instead of ten,
    /// and each is held 120 instead of 60, so 5 x 120 equals 10 x 60. In the last row the commas
    /// both group digits and separate values.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 10, 60, "0,10,20,30,40,50,60,70,80,90,100", 60)]
    [InlineData(0, 5, 10, 60, "0,1,2,3,4,5", 120)]
    [InlineData(100, 100, 4, 60, "100,100,100,100,100", 60)]
    [InlineData(1000, 4000, 3, 60, "1,000,2,000,3,000,4,000", 60)]
    public void A_count_shows_its_steps_then_the_target_each_held_for_the_step_time(int from, int to, int steps, int maxTime, string expected, int held)
    {
        var text = new TextNode();
        var label = new UILabelInt(text);
        // Sets the number that the following SetValue counts from.
        label.SetValueNow(from);

        label.SetValue(to, 0, null, null, maxTime, steps);
        var shown = Run(label, text);

        Assert.Equal(expected, string.Join(",", shown.Select(s => s.Text)));
        Assert.Equal(held, label.MaxTime);
        // A step lasts until its time runs below zero: every ceil((held + 1) / tick) ticks.
        var every = (held / Tick) + 1;
        // Zip pairs each value with the one before it. Held for 60, a value lasts 60 / 16 + 1 = 4
        // ticks, as 3 ticks (48) leave time over and 4 (64) pass it; held for 120 it lasts 8.
        Assert.All(shown.Skip(1).Zip(shown), p => Assert.Equal(every, p.First.Tick - p.Second.Tick));
        Assert.Equal(to, label.Value);
    }

    [Fact]
    public void The_count_waits_then_calls_start_once_and_end_once_with_the_last_value()
    {
        var text = new TextNode();
        var label = new UILabelInt(text);
        var starts = 0;
        var ends = new List<string>();
        label.SetValue(30, 100, () => starts++, () => ends.Add(text.Text), 60, 3);

        // Six ticks make 96, short of the delay of 100; the seventh makes 112 and starts the count
        // with its first value.
        for (var i = 0; i < 6; i++)
            label.OnUpdate(Tick);
        Assert.False(label.IsStart);
        Assert.Equal(0, starts);
        Assert.Equal(string.Empty, text.Text);

        label.OnUpdate(Tick);
        Assert.True(label.IsStart);
        Assert.Equal(1, starts);
        Assert.Equal("0", text.Text);

        for (var i = 0; i < 100; i++)
            label.OnUpdate(Tick);
        Assert.Equal(1, starts);
        // The end callback reads the text itself, so this also shows that the last value is
        // written before the callback runs.
        Assert.Equal(["30"], ends);
    }

    [Fact]
    public void Showing_a_value_now_drops_a_count_in_progress()
    {
        var text = new TextNode();
        var label = new UILabelInt(text);
        label.SetValue(500, 0, null, null, 60, 5);
        label.OnUpdate(Tick);

        label.SetValueNow(12345);
        // Ten ticks' worth of time in one call would move a count that was still running, and
        // overwrite the text.
        label.OnUpdate(Tick * 10);

        Assert.Equal("12,345", text.Text);
        Assert.Equal(12345, label.Value);
    }

    /// <summary>
    /// The rows cover both sides of the first separator (999 and 1000), the largest int, and a
    /// negative number, whose sign is not counted as a digit.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(123456, "123,456")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    [InlineData(-1234, "-1,234")]
    public void AddSign_groups_digits_by_three_from_the_right(int value, string expected) =>
        Assert.Equal(expected, UILabelInt.AddSign(value));
}
