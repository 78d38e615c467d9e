namespace Porchlight.Desktop;

// TODO(App): delete this with the coming of the title screen, and aim .ci/try-window at its button
/// <summary>Something to see and to click while the game has no first screen.</summary>
static class StandInScreen
{
    public static void Show()
    {
        var canvas = new SceneObject("StandIn").With(new Canvas()).Containing(
            Picture("Star", "icons/star", 1500).Inactive().Out(out var star),
            Picture("House", "icons/house", 320).At(0, -360).With(new Button(), out var button));
        button.Clicked.Add(() => star.Active = !star.Active);
        Timers.After(0, () => canvas.Spawn());
    }

    static SceneObject Picture(string name, string sprite, float side) =>
        new SceneObject(name).With(new Image { Sprite = Sprite.Load(sprite) }).Change(picture => picture.Rect.Size = new(side));
}
