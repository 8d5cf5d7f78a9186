/*
 * Checks how a list view creates, recycles, scrolls and selects its items. MakeList builds a small
 * package from XML text, puts the window on the stage and returns the list inside it; the tests
 * then set ItemCount and read back positions, titles and counts. The expected numbers all rest on
 * rows of 200 by 100 in a view of 400 by 500. Scrolling is driven by injected pointer events and a
 * clock the test moves itself.
 */
using System.Numerics;
using PuzzleBox.Engine.Input;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Tweening;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Display;

public sealed class ListViewTests : ToolkitTest
{
    private ListView MakeList(bool isVirtual, int columns = 1)
    {
        // The bool is interpolated as "True" or "False", so the package reader has to accept the
        // capitalised form.
        LoadPackage("Dice",
            ("Row.xml", """<button size="200,100"><text name="title" size="200,100"/></button>"""),
            ("Badges.xml", $"""<component size="720,1280"><list name="_List" size="400,500" item="Row" columns="{columns}" virtual="{isVirtual}"/></component>"""));
        var wnd = Stage.Root.AddChild(UIPackages.Create("Dice", "Badges")!);
        return wnd.GetChild<ListView>("_List")!;
    }

    [Fact]
    public void A_virtual_list_of_100_makes_only_the_rows_in_view_and_one_spare()
    {
        var list = MakeList(isVirtual: true);
        var rendered = new List<int>();
        list.ItemRenderer = (i, item) =>
        {
            rendered.Add(i);
            ((Button)item).Title = $"Lv {100 - i}";
        };
        list.ItemCount = 100;

        // Five rows of 100 fill the 500 high view, and the spare makes six.
        Assert.Equal(6, list.CreatedItems);
        Assert.Equal([0, 1, 2, 3, 4, 5], rendered.Order());
        Assert.Equal(new Vector2(200, 10000), list.ScrollPane!.ContentSize);

        rendered.Clear();
        list.ScrollToView(58);
        // Row 58 spans 5800 to 5900, so the list scrolls only until its lower edge meets the
        // bottom of the view: 5900 - 500 = 5400.
        Assert.Equal(5400f, list.ScrollPane.Offset.Y);
        Assert.Equal("Lv 42", ((Button)list.GetItem(58)!).Title);
        Assert.Null(list.GetItem(3));
        Assert.Contains(58, rendered);
        Assert.Equal(6, list.CreatedItems);
    }

    [Fact]
    public void Dragging_scrolls_with_inertia_and_a_click_selects_the_item_under_the_finger()
    {
        var list = MakeList(isVirtual: true, columns: 2);
        list.ItemCount = 40;
        var clicked = new List<int>();
        list.ItemClick += (i, _) => clicked.Add(i);

        Stage.InjectPointer(0, PointerPhase.Down, new Vector2(100, 400));
        for (var y = 400; y >= 200; y -= 20)
        {
            // Time must pass between moves, or the drag would have no speed to carry on after
            // release.
            UIClock.Advance(1f / 60f);
            Stage.InjectPointer(0, PointerPhase.Move, new Vector2(100, y));
        }

        Stage.InjectPointer(0, PointerPhase.Up, new Vector2(100, 200));
        var released = list.ScrollPane!.Offset.Y;
        Assert.Equal(200f, released);
        Run(1f);
        Assert.True(list.ScrollPane.Offset.Y > released + 100f);
        Assert.Empty(clicked);

        var offset = list.ScrollPane.Offset.Y;
        // With an offset of 480, (480 + 250) / 100 gives row 7; x = 300 is in the second column,
        // so the index is 15.
        var row = (int)((offset + 250f) / 100f);
        Stage.InjectPointer(0, PointerPhase.Down, new Vector2(300, 250));
        Stage.InjectPointer(0, PointerPhase.Up, new Vector2(300, 250));
        Assert.Equal([(row * 2) + 1], clicked);
        Assert.Equal((row * 2) + 1, list.SelectedIndex);
        Assert.True(((Button)list.GetItem(list.SelectedIndex)!).Selected);
    }

    [Fact]
    public void A_plain_list_makes_every_item_and_lays_them_out_in_columns()
    {
        var list = MakeList(isVirtual: false, columns: 2);
        list.ItemCount = 5;

        Assert.Equal(5, list.CreatedItems);
        // Items fill across, then down: 3 is row 1, column 1, and 4 starts row 2.
        Assert.Equal(new Vector2(200, 100), list.GetItem(3)!.Position);
        Assert.Equal(new Vector2(0, 200), list.GetItem(4)!.Position);
        list.ItemCount = 2;
        Assert.Equal(2, list.Children.Count(c => c.Visible));
    }
}
