/*
 * Drives a simulated pointer over buttons, lists, sliders and toggles and checks what they do.
 * Show builds the scene, then MoveTo, Hold, Click and Drag act on it in stage coordinates with the
 * origin in the middle. Buttons from CountingButton add to the clicks field, which the tests read
 * to tell a click from a press that came to nothing.
 */
using static Porchlight.Tests.WidgetsTests.Stage;

namespace Porchlight.Tests.WidgetsTests;

public class PointerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the count starts at zero.
    /// </summary>
    int clicks;

    [GameTheory]
    [InlineData("nothing", 1)]
    [InlineData("cover", 0)]
    [InlineData("cover that lets rays through", 1)]
    [InlineData("cover sorted behind", 1)]
    [InlineData("cover that is masked away", 1)]
    [InlineData("cover scaled to nothing", 1)]
    [InlineData("locked group", 0)]
    [InlineData("pointer off", 0)]
    public void A_click_reaches_a_button_unless_something_is_in_the_way(string obstacle, int expected)
    {
        var canvas = Show(CountingButton());
        var cover = Box(500, 500, new Image());
        // The masked cover is 500 wide around x = 200 and so reaches the button at 0, but its mask
        // leaves only 175 to 225. The names that give null add no cover; "locked group" and
        // "pointer off" take effect further down.
        var added = obstacle switch
        {
            "cover" => cover,
            "cover that lets rays through" => cover.With(new CanvasGroup { BlocksRays = false }),
            "cover sorted behind" => cover.With(new Canvas { OverridesSorting = true, SortingOrder = -1 }),
            "cover that is masked away" => Box(50, 50, new RectMask()).At(200, 0).Containing(cover),
            "cover scaled to nothing" => cover.Scaled(0),
            _ => null,
        };
        added?.Spawn(canvas);
        canvas.Add(new CanvasGroup { Interactable = obstacle != "locked group" });
        Pointer.Enabled = obstacle != "pointer off";

        Click(0, 0);

        Assert.Equal(expected, clicks);
        Assert.Equal(expected == 1 ? CursorShape.Hand : CursorShape.Arrow, Pointer.Cursor);
    }

    [GameFact]
    public void Letting_go_beside_a_button_or_after_it_is_gone_is_no_click()
    {
        Show(CountingButton().Out<Button>(out var button));
        MoveTo(0, 0);
        Hold(true);
        Assert.True(button.IsPressed);
        // The button ends at x = 100, so this leaves it while the pointer is still held, and the
        // press is given up before the release.
        MoveTo(300, 0);
        Assert.False(button.IsPressed || button.IsHovered);
        Hold(false);

        MoveTo(0, 0);
        Hold(true);
        button.Owner.DestroyImmediately();
        Hold(false);

        Assert.Equal(0, clicks);
    }

    [GameTheory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_press_that_began_before_a_button_woke_clicks_nothing(string asleep)
    {
        var canvas = Show(CountingButton().Out<Button>(out var button));
        var group = canvas.Add(new CanvasGroup());

        Wake(false);
        MoveTo(0, 0);
        Hold(true);
        Wake(true);
        Hold(false);
        Assert.Equal(0, clicks);

        // A whole click now counts, which shows that the button did wake and was not just dead.
        Click(0, 0);
        Assert.Equal(1, clicks);

        void Wake(bool awake)
        {
            if (asleep == "button")
                button.Interactable = awake;
            else
                group.Interactable = awake;
        }
    }

    [GameFact]
    public void A_flung_list_glides_to_its_end_and_clicks_nothing()
    {
        var scroll = ShowList();
        // The press lands on the list's button, whose centre is at 200 - 350 + 150 = 0, so a drag
        // mistaken for a click would be counted.
        Drag(0, 0, 0, 200);
        var released = scroll.Content.Rect.Position.Y;
        TestRun.Seconds(3);

        Assert.InRange(released, 100, 200);
        // Content of 700 in a view of 400 leaves 300 to scroll.
        Assert.Equal(new(0, 300), scroll.Content.Rect.Position);
        Assert.Equal(0, clicks);
    }

    [GameFact]
    public void The_wheel_scrolls_by_steps_and_stops_at_the_end()
    {
        var scroll = ShowList();
        MoveTo(0, 0);
        Input.ReportWheel(new(0, -1));
        TestRun.Seconds(1);
        Assert.Equal(scroll.WheelStep, scroll.Content.Rect.Position.Y, 0.01f);

        // Fifty steps back are far more than the one step taken, so the list must stop at its top,
        // where the position is 1.
        Input.ReportWheel(new(0, 50));
        TestRun.Seconds(1);
        Assert.Equal(1, scroll.VerticalPosition);
    }

    [GameFact]
    public void Sliders_and_toggles_follow_the_pointer_and_clones_keep_their_values()
    {
        var (slider, toggle) = (new Slider { Max = 10, WholeNumbers = true }, new Toggle());
        Show(Box(200, 40, new Image(), slider), Box(40, 40, new Image(), toggle).At(0, 200));

        // The last two arguments are a distance, so the pointer ends at x = -90 + 143 = 53. That
        // is 153 / 200 of the way, or 7.65 of 10, rounded to 8. It also ends above the slider,
        // which does not break off the drag.
        Drag(-90, 0, 143, 80);
        Click(0, 200);

        // The values are read from clones, so they must both follow the pointer and be carried
        // over.
        Assert.Equal((8, true), (slider.CloneOwner().Value, toggle.CloneOwner().IsOn));
    }

    SceneObject CountingButton()
    {
        var button = new Button();
        button.Clicked.Add(() => clicks++);
        // The child image gives the pointer something to hit, and the click goes to the button on
        // its parent.
        return Box(200, 80, button).Containing(Box(200, 80, new Image()));
    }

    ScrollView ShowList()
    {
        var scroll = new ScrollView { Content = Box(400, 700).Containing(CountingButton().At(0, 150)) };
        Show(Box(400, 400, new Image(), new RectMask(), scroll).Containing(scroll.Content));
        // Hangs the content from its top edge, so position 0 shows the start and a growing y
        // scrolls towards the end.
        scroll.Content.Rect.AnchorMin = scroll.Content.Rect.AnchorMax = scroll.Content.Rect.Pivot = new(0.5f, 1);
        return scroll;
    }
}
