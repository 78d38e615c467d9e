using Porchlight.States;

namespace Porchlight.Tests.UiTests;

// Two popups that give the player the same news wore different frames, ribbons and pictures.
public class OneLookTests
{
    record Ribbon(string? Sprite, Color Tint, Color? Outline);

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

    static Ribbon RibbonOf(SceneObject popup)
    {
        var ribbon = popup.TitleOf();
        var picture = ribbon.Require<Image>();
        return new(picture.Sprite?.Name, picture.Color, ribbon.FindInChildren<Label>()!.Outline);
    }

    static List<GoalLook> GoalsOf(SceneObject popup) => [.. popup.FindAllInChildren<TargetCounter>().Select(goal => new GoalLook(
        goal.icon.Sprite?.Name, goal.doneMark.Active, goal.counter.Owner.Active, goal.counter.Text, goal.counter.Color,
        goal.background.Sprite?.Name, goal.background.Color))];
}
