namespace Porchlight.Tests.UiTests;

// Two popups that give the player the same news wore different frames, ribbons and pictures.
public class OneLookTests
{
    record Ribbon(string? Sprite, Color Tint, Color? Outline);

    record Look(Ribbon Ribbon, Vector2 Frame, string? Picture, Vector2 Button);

    [GameFact]
    public void The_two_popups_of_a_lost_level_wear_one_ribbon()
    {
        var game = TestGame.InLevel(SampleBoards.Hopeless);
        game.LevelScreen.boughtMovesCounter = int.MaxValue;
        var outOfMoves = RibbonOf(game.RunOutOfMoves().Seconds(1).Find("Generic"));
        game.Click("Generic/Main").Seconds(1);

        var resigned = RibbonOf(game.EnterLevel(1).Resign().Seconds(1).Find("Retry"));

        Assert.Equal(outOfMoves, resigned);
        Assert.Equal(Palette.RibbonRed, resigned.Tint);
    }

    [GameFact]
    public void The_two_popups_that_say_the_diamonds_are_too_few_look_alike()
    {
        var game = TestGame.InRoom().SpendLives(3).Click("ShopButton").Seconds(1.5).TurnShopTo("Lives");
        var livesPage = LookOf(game.Click("Refill/Buy").Seconds(1).Find("PaymentFailure"));
        Assert.Contains(Texts.Get("fail.energy.hc", "?"), game.TextsIn("PaymentFailure"));
        game.Click("PaymentFailure/Accept").Seconds(1);

        Manager.Get<ContentManager>().ShowNoDiamonds(null);
        var general = LookOf(game.Seconds(1).Find("Generic"));

        Assert.Equal(general, livesPage);
        Assert.Equal(("icons/diamond", Palette.RibbonRed), (general.Picture, general.Ribbon.Tint));
    }

    static Ribbon RibbonOf(SceneObject popup)
    {
        var ribbon = popup.TitleOf();
        var picture = ribbon.Require<Image>();
        return new(picture.Sprite?.Name, picture.Color, ribbon.FindInChildren<Label>()!.Outline);
    }

    static Look LookOf(SceneObject popup) => new(
        RibbonOf(popup),
        popup.Child("Window/Panel").Rect.Size,
        popup.FindAllInChildren<Image>().FirstOrDefault(image => image.Owner.Parent?.Name == "Showpiece" && image.Owner.Name != "Sunburst")?.Sprite?.Name,
        popup.FindAllInChildren<Button>().Single(button => button.Owner.Name is "Main" or "Accept").Owner.Rect.Size);
}
