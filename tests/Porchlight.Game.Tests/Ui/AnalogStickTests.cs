/*
 * Holds a pointer down on touch controls built on the spot and checks what the game reads from
 * them. The stick is read through UniversalAnalogInput, the press area through the static
 * PlayerInputInfo. Both tests press, go on holding and release, since each reading depends on the
 * stage before it.
 */
using Porchlight.Common.Gameplay;
using Porchlight.Common.GameUI;

namespace Porchlight.Tests.UiTests;

public class AnalogStickTests
{
    [GameFact]
    public void The_stick_follows_a_held_pointer_up_to_its_rim_and_centres_on_release()
    {
        var game = TestGame.Start();
        var stick = Kit.Box("Stick", 200, 200, Kit.Box("Knob", 50, 50).Out(out var knob))
            .With(new Image(), new SimpleRepeatButton(), new AnalogController { gaugeTransform = knob })
            .Clone(Manager.Get<CanvasManager>().canvas.Owner);
        var input = new UniversalAnalogInput(stick.Require<AnalogController>(), stick.Require<SimpleRepeatButton>());

        game.Frames().Hover("Stick").PointerDown();
        Assert.True(input.IsInDeadZone(0.01f));

        // 600 to the right is far outside the 200 wide stick, so the reading must stop at 1.
        game.MoveTo(Input.PointerPosition + new Vector2(600, 0));
        Assert.Equal(1, input.CalculatePosition().X, tolerance: 0.001);

        game.PointerUp();
        Assert.Equal(Vector2.Zero, input.CalculatePosition());
        Assert.False(input.IsTouching());
    }

    [GameFact]
    public void The_press_area_reads_as_a_mouse_that_moves_while_held()
    {
        var game = TestGame.Start();
        // The area is static state, so it has to be set before inputInfo is read.
        PlayerInputInfo.inputArea = Kit.Box("Area", 200, 200).With(new Image(), new SimpleRepeatButton())
            .Clone(Manager.Get<CanvasManager>().canvas.Owner).Require<SimpleRepeatButton>();
        Assert.Equal(TouchPhase.Canceled, PlayerInputInfo.inputInfo.phase);

        game.Frames().Hover("Area").PointerDown();
        Assert.Equal(new CurrentInputInfo(TouchPhase.Began, Input.PointerPosition), PlayerInputInfo.inputInfo);

        // The pointer stays where it is, yet a held press reads as Moved after its first frame.
        game.Frames(2);
        Assert.Equal(new CurrentInputInfo(TouchPhase.Moved, Input.PointerPosition), PlayerInputInfo.inputInfo);

        game.PointerUp();
        // After release the position reads zero, not the place where the pointer was last.
        Assert.Equal(new CurrentInputInfo(TouchPhase.Canceled, Vector2.Zero), PlayerInputInfo.inputInfo);
    }
}
