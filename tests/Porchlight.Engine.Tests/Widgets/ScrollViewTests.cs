/*
 * Checks where a scroll view comes to rest when asked to reveal one item of a list longer than
 * itself.
 */
using static Porchlight.Tests.WidgetsTests.Stage;

namespace Porchlight.Tests.WidgetsTests;

public class ScrollViewTests
{
    const float ItemHeight = 100;

    // Ten items of 100 in a view of 400: the first four fit from the top.
    [GameTheory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 250)]
    [InlineData(6, 450)]
    [InlineData(9, 600)]
    public void Revealing_an_item_keeps_the_head_of_the_list_in_sight_where_both_fit(int index, float expected)
    {
        var items = Enumerable.Range(0, 10).Select(i => Box(400, ItemHeight).At(0, 500 - (i + 0.5f) * ItemHeight)).ToArray();
        var scroll = new ScrollView { Content = Box(400, 10 * ItemHeight).Containing(items) };
        Show(Box(400, 400, new Image(), new RectMask(), scroll).Containing(scroll.Content));
        // With anchors and pivot on the top edge, Position.Y is the distance scrolled down from
        // the head.
        scroll.Content.Rect.AnchorMin = scroll.Content.Rect.AnchorMax = scroll.Content.Rect.Pivot = new(0.5f, 1);
        scroll.VerticalPosition = 0;

        // Item 4 has its middle 450 below the top, so 450 - 200 = 250 puts it mid-view. Item 9
        // would give 750 but stops at 1000 - 400 = 600.
        scroll.Reveal(items[index]);

        Assert.Equal(expected, scroll.Content.Rect.Position.Y, 0.01f);
    }
}
