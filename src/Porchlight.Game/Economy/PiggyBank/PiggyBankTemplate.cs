/*
 * Builds the screen registered as States/PiggyBankState and wires it up. The pig comes first, with
 * its animator and rotator, then the offer panel, and last the box that stacks both with the
 * breaking, tutorial and wait layers. Along the way Out hands widgets to locals, from which the
 * connector is filled at the end; a widget the connector needs has to be captured there.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The piggy bank's screen: the pig on a table, and its offer beside it.</summary>
static class PiggyBankTemplate
{
    const float PigWidth = 680;
    const float PigHeight = 560;

    [Template("States/PiggyBankState")]
    static SceneObject Build()
    {
        // The layers run from back to front, savings behind the glass and cracks over it. The
        // rotator scales only the inner Turning box, so all layers narrow together while the
        // animator sits on the outer one. The cracks start hidden and wait for taps.
        var pig = Box("Pig", PigWidth, PigHeight, Box("Body", Box("Turning",
                Layer("pig"),
                Layer("savings-half").Out(out var half),
                Layer("savings-full").Out(out var full),
                Layer("glass"),
                Layer("cracks-1").Inactive().Out(out var firstCracks),
                Layer("cracks-2").Inactive().Out(out var secondCracks),
                Glitter.Twinkling(new(520, 400)).Out(out var twinkle)).Out(out var turning)))
            .At(-PiggyMotion.PigOffset, -70)
            .With(new Animator(PiggyMotion.Pig), out var pigAnimator)
            .With(new PiggyBank3DRotator { pigTransform = turning }, out var rotator);

        // NotEnough comes after the buy button in the same box, so it lies over it and catches
        // taps while the bank is too empty; the connector hides it once the bank can be bought.
        var offer = TitledPanel(new(900, 880), ("piggy.title", "Piggy Bank"),
                [
                    PiggyBankProgressBar.Build().Out(out PiggyBankProgressBar bar),
                    Paragraph("", 760, 130, 36).Out(out Label hint),
                    Pill("icons/clock", "", width: 340).Out(out Label timer),
                    Box("Offer", 560, ButtonHeight,
                        GreenButton("Buy", "", width: 560).Out(out Button buy).Out(out Label price),
                        TapArea("NotEnough").Out(out Button veil)),
                ])
            .Containing(
                CloseButton().Pinned(Alignment.TopRight, -16, -26).Out(out Button close),
                RoundButton("Help", "question", Tips.Help).Pinned(Alignment.BottomLeft, 40, 40).Out(out Button help))
            .At(430, -20)
            .With(new Animator(PiggyMotion.Interface), out var uiAnimator);

        // The order is the stacking: the backdrop lies lowest, and the wait veil comes last to
        // cover everything during a purchase. The cracks are passed in the order in which taps
        // reveal them, two pictures for the default three taps. The full savings and the twinkle
        // go together as the second step, shown only at capacity.
        return Box("PiggyBankScreen",
                Backdrop("piggy/parlour"), pig, offer,
                PiggyBankTappingDetector.Build(pigAnimator, [firstCracks, secondCracks]).Out(out PiggyBankTappingDetector tapping),
                PiggyBankTutorialConnector.Build().Out(out PiggyBankTutorialConnector tutorial),
                PiggyBankDevMode.Build(),
                WaitVeil().Out(out var blende))
            .With(new PiggyBankStateConnector
            {
                cancelButton = close,
                tutorialButton = help,
                collectButton = buy,
                toastButton = veil,
                piggy3DAnimator = pigAnimator,
                uiAnimator = uiAnimator,
                tutorialConnector = tutorial,
                progressBar = bar,
                piggyBank3DRotator = rotator,
                piggyBankTappingDetector = tapping,
                blende = blende,
                firstStepDiamonds = half,
                secondStepDiamonds = [full, twinkle],
                priceTag = price,
                daysLeftText = timer,
                hint = hint,
            });
    }

    /// <summary>
    /// Gives each picture the full size of the pig's box, so the layers line up without offsets of
    /// their own.
    /// </summary>
    static SceneObject Layer(string picture) => Picture($"piggy/{picture}", PigWidth, PigHeight);
}
