/*
 * Checks that nested stretched rectangles report their new size at once after a change higher up.
 * Outer, middle and inner are laid out and read, so that any remembered sizes are in place; then
 * one thing above inner is changed and inner is measured again.
 */
namespace Porchlight.Tests.SceneTests;

public class RectSizeTests
{
    // A stretched rectangle keeps its size with its place; whatever changes a rectangle above it must show at once below, however
    // often the sizes and places were read before.
    [GameTheory]
    [InlineData("the outer size", 190, 90)]
    [InlineData("the middle margins", 180, 90)]
    [InlineData("the middle anchors", 80, 45)]
    [InlineData("another parent", 140, 190)]
    [InlineData("an outer rect made late", 85, 180)]
    public void A_stretched_rectangle_follows_a_change_above_it(string change, float width, float height)
    {
        var outer = SceneObject.Create("outer");
        var middle = SceneObject.Create("middle", outer);
        var inner = SceneObject.Create("inner", middle);
        var other = SceneObject.Create("other");
        other.Rect.Size = new(320, 220);
        // In the late row the outer object has no rect during the first read and gets one only in
        // the switch.
        if (change != "an outer rect made late")
            outer.Rect.Size = new(400, 300);
        middle.Rect.Stretch(10, 10, 10, 10);
        inner.Rect.Stretch(5, 5, 5, 5);
        (inner.Rect.AnchorMin, inner.Rect.AnchorMax) = (Vector2.Zero, new(0.5f, 1));
        Read(inner);

        switch (change)
        {
            case "the outer size":
                outer.Rect.Size = new(420, 120);
                break;
            case "the middle margins":
                middle.Rect.Stretch(10, 100, 10, 100);
                break;
            case "the middle anchors":
                (middle.Rect.AnchorMin, middle.Rect.AnchorMax) = (new(0.25f, 0.25f), new(0.75f, 0.5f));
                break;
            case "another parent":
                middle.SetParent(other, keepWorldPlace: false);
                break;
            case "an outer rect made late":
                outer.Rect.Size = new(210, 210);
                break;
        }

        // The inner width is half the middle's less 10, the height the middle's less 10. An outer
        // size of 420 by 120 makes the middle 400 by 100 and so the inner 190 by 90.
        Assert.Equal(new Vector2(width, height), inner.Rect.Size);
        Read(inner);
        Assert.Equal(new Vector2(width, height), inner.Rect.Size);
        Assert.Equal(new Vector2(width, height), inner.Rect.Local.Size);
    }

    static void Read(SceneObject node)
    {
        // Climbs until an object without a rect. The reads themselves are the purpose, so their
        // values are discarded.
        for (var above = node; above is { HasRect: true }; above = above.Parent)
            _ = (above.Rect.Size, above.LocalToWorld, above.Rect.World);
    }
}
