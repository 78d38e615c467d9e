using Porchlight.States;

namespace Porchlight.Tests.UiTests;

// Two popups that give the player the same news wore different frames, ribbons and pictures.
public class OneLookTests
{
    record Ribbon(string? Sprite, Color Tint, Color? Outline);

    record Look(Ribbon Ribbon, Vector2 Frame, string? Picture, Vector2 Button);

    record GoalLook(string? Icon, bool Done, bool CountShown, string Count, Color CountColor, string? Pill, Color PillTint);

    // The retry popup also listed what was missing in plain brown numbers, where the popup of no more moves uses red pills.
    [GameFact]
    public void The_two_popups_of_a_lost_level_wear_one_ribbon()
    {
        var game = TestGame.InLevel(SampleBoards.Hopeless);
        game.LevelScreen.boughtMovesCounter = int.MaxValue;
        var outOfMoves = game.RunOutOfMoves().Seconds(1).Find("Generic");
        var (outOfMovesRibbon, outOfMovesGoals) = (RibbonOf(outOfMoves), GoalsOf(outOfMoves));
        game.Click("Generic/Main").Seconds(1);

        // The same board again, declining the offer of moves this time, so that the same goals are left.
        game.EnterLevel(SampleBoards.Hopeless).LevelScreen.boughtMovesCounter = 2;
        var retry = game.RunOutOfMoves().Seconds(1).Click("OutOfMoves/Close").UntilScreen(nameof(RetryState)).Seconds(1).Find("Retry");

        Assert.Equal(outOfMovesRibbon, RibbonOf(retry));
        Assert.Equal(Palette.RibbonRed, RibbonOf(retry).Tint);
        var retryGoals = GoalsOf(retry);
        Assert.Equal(outOfMovesGoals, retryGoals);
        var red = Manager.Get<ColorManager>().GetColorForName("red");
        Assert.Contains(retryGoals, goal => goal.Done && !goal.CountShown);
        Assert.Contains(retryGoals, goal => !goal.Done && goal.CountShown && goal.PillTint == red);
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

    static List<GoalLook> GoalsOf(SceneObject popup) => [.. popup.FindAllInChildren<TargetCounter>().Select(goal => new GoalLook(
        goal.icon.Sprite?.Name, goal.doneMark.Active, goal.counter.Owner.Active, goal.counter.Text, goal.counter.Color,
        goal.background.Sprite?.Name, goal.background.Color))];

    static Look LookOf(SceneObject popup) => new(
        RibbonOf(popup),
        popup.Child("Window/Panel").Rect.Size,
        popup.FindAllInChildren<Image>().FirstOrDefault(image => image.Owner.Parent?.Name == "Showpiece" && image.Owner.Name != "Sunburst")?.Sprite?.Name,
        popup.FindAllInChildren<Button>().Single(button => button.Owner.Name is "Main" or "Accept").Owner.Rect.Size);
}
