/*
 * Runs a masked tutorial over spawned boxes and buttons, driven by the test game's frames and
 * clicks. One test walks three steps for each hole shape and records which presses reach the
 * buttons underneath. The other destroys the screen the tutorial was started on. Both tell whether
 * the tutorial is still up by looking for objects named Mask.
 */
using static Porchlight.Story.GenericTutorial;

namespace Porchlight.Tests.StoryTests;

public class MaskTutorialTests
{
    [GameTheory, InlineData(Shape.RECT), InlineData(Shape.CIRCLE), InlineData(Shape.CUSTOM)]
    public void Only_the_hole_takes_the_press_and_the_paused_game_goes_on_afterwards(Shape shape)
    {
        var game = TestGame.Start();
        var screen = Kit.Box("Screen", Kit.GreenButton("Near", "").At(500, 300), Kit.GreenButton("Far", "").At(-500, 300))
            .Spawn(Manager.Get<CanvasManager>().canvas.Owner);
        List<string> pressed = [];
        screen.FindAllInChildren<Button>().ForEach(button => button.Clicked.Add(() => pressed.Add(button.Owner.Name)));
        var tutorial = MaskTutorialTemplate.Start(screen, Step("Near"), Step("Missing"), Step("Far"));
        (tutorial.pauseGameOnTutorial, tutorial.customShapeSprite) = (true, new Texture(4, 4).Sprite);

        // Far is pressed while step 0 points at Near, so it is swallowed. The first Near counts
        // and moves on; step 1 has no element to find and is passed over. The second Near then
        // meets step 2, which lets only Far through.
        Click("Far", "Near", "Near");
        Assert.Equal((2, 0), (tutorial.currentStep, Clock.TimeScale));
        Assert.Contains("Press Far", game.Texts);
        Click("Far");

        Assert.Equal(["Near", "Far"], pressed);
        Assert.Equal(1, Clock.TimeScale);
        Assert.Empty(game.FindAll("Mask"));

        TutorialStep Step(string name) =>
            new TutorialStep { element = screen.FindChild(name), shape = shape }.AddInfoPanel("", $"Press {name}").AddElementButtonCallback();

        void Click(params string[] names) =>
            Array.ForEach(names, name => game.Frames(8).Click(Canvas.ScreenCenterOf(screen.Child(name))).Frames(8));
    }

    [GameFact]
    public void A_tutorial_whose_screen_goes_takes_its_mask_along()
    {
        var game = TestGame.Start();
        var screen = Kit.Box("Screen").Spawn(Manager.Get<CanvasManager>().canvas.Owner);
        MaskTutorialTemplate.Start(screen, GenericTutorialStepHelper.GenerateNormalStep(screen));
        // Checked first, since the empty result at the end proves nothing unless a mask was there.
        Assert.NotEmpty(game.Frames(3).FindAll("Mask"));

        screen.Destroy();

        Assert.Empty(game.Frames(2).FindAll("Mask"));
    }
}
