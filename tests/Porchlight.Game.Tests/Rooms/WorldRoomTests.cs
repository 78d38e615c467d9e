/*
 * Builds a graded picture and a lamp with two items by hand, then checks that the grading fades in
 * after loading, changes at once when an item is set later, and is taken off the picture when the
 * lamp is switched off.
 */
namespace Porchlight.Tests.RoomsTests;

public class WorldRoomTests
{
    [GameFact]
    public void A_lamp_made_from_templates_fades_its_grading_in_on_loading_and_switches_it_at_once_afterwards()
    {
        var game = TestGame.Start();
        // One plain red and one plain green table, so a pixel's colour tells which of them is
        // applied.
        Sprite[] tables = [new Texture(4, 1, new(1, 0, 0)).Sprite, new Texture(4, 1, new(0, 1, 0)).Sprite];
        Kit.Box("Picture").With(new Image(), out var picture)
            .With(new ColorCorrection { output = picture, Enabled = false }, out var grading)
            .Spawn(World.FindByTag(MainScene.OverlayCanvasTag));
        new SceneObject("lamp").With(new FurnitureList { list = new([new("warm"), new("cold")]) }, out var lamp)
            .With(new ChangeColorCorrection { sourceLut = tables, colorCorrection = grading }).Spawn();

        lamp.Init(0);
        lamp.InitExtensions();
        game.Seconds(1);
        // Half strength after one second; the 1.1 seconds that follow let the fade finish.
        Assert.Equal(0.5, grading.strength, 0.05);

        game.Seconds(1.1);
        lamp.SetItem(1, animate: true);
        Assert.Single(FurnitureExtension.activeExtensions).Apply(loading: false);
        // No time passes between Apply and this capture, so a fade here would not show pure green
        // yet.
        Assert.Equal(new(0, 1, 0), Texture.CaptureScreen(0.02f).GetPixel(5, 5));
        Assert.Equal((false, true), (lamp.Owner.Child("warm_parent/warm").Active, lamp.Owner.Child("cold_parent/cold").Active));

        lamp.Owner.Active = false;
        Assert.Null(picture.Material);
    }
}
