/*
 * Runs the piggy bank's tutorial panel, which takes two taps at most. Build lays the panel out
 * inactive and hands over its widgets; Init writes the text from PiggyBankManager's numbers,
 * starts the pop-in and hides the rest of the screen. From then on the tutorial animator's state
 * is the record of progress: OnTap reads it to choose the next step, and the last tap brings the
 * screen back.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>Explains the piggy bank, in place of the pig and its offer.</summary>
public sealed class PiggyBankTutorialConnector : UIConnector
{
    public required Animator tutorialAnimator;
    public required Label mainText;
    public required Button tapToContinue;

    public static SceneObject Build() =>
        Box("Tutorial",
                TitledPanel(new(1240, 800), ("piggy.title", "Piggy Bank"),
                [
                    Row(90, Icon("icons/trophy", 190), Showpiece("overlays/piggy", 260), Icon("rewards/diamond-pile", 210)),
                    Paragraph("", 1080, 220).Out(out Label text),
                    Caption(("piggy.tutorial.continue", "Click to continue"), 800, 34).Tinted(Palette.FadedInk),
                ]),
                TapArea("Continue").Out(out Button tap))
            .With(new Animator(PiggyMotion.Tutorial), out var animator)
            .With(new PiggyBankTutorialConnector { tutorialAnimator = animator, mainText = text, tapToContinue = tap })
            .Inactive();

    public void Init(PiggyBank3DRotator rotator, Animator uiAnimator, Animator piggyAnimator)
    {
        var bank = Manager.Get<PiggyBankManager>();
        // The reward is passed twice, as the count for the wording and as {0}; the first step
        // fills {1}.
        mainText.Text = Texts.CountedForm("piggy.tutorial", "{0} diamonds go into your Piggy\u00a0Bank for every level won. "
                + "To open it, you need at least {1}. The more you save, the better the deal!", bank.PiggyEasyReward)
            .Formatted(ShownNumber.Of(bank.PiggyEasyReward), ShownNumber.Of(bank.PiggyBankFirstStep));
        Owner.Active = true;
        tutorialAnimator.Play(PiggyMotion.ShowTutorial);
        tapToContinue.AddClickListener(OnTap);
        ShowScreen(false);

        void OnTap()
        {
            // A tap during the pop-in only cuts it short, so the text stays up for a second tap.
            if (tutorialAnimator.IsIn(PiggyMotion.ShowTutorial))
            {
                tutorialAnimator.SetTrigger(PiggyMotion.IdleTutorial);
            }
            else if (tutorialAnimator.IsIn(PiggyMotion.IdleTutorial))
            {
                // The clip this starts switches the overlay off at its end. While it plays neither
                // test holds, so further taps do nothing.
                tutorialAnimator.SetTrigger(PiggyMotion.HideTutorial);
                ShowScreen(true);
            }
        }

        void ShowScreen(bool shown)
        {
            // Dragging goes with visibility, so the pig cannot be turned while it is hidden.
            rotator.canDrag = shown;
            uiAnimator.SetTrigger(shown ? PiggyMotion.Show : PiggyMotion.Hide);
            piggyAnimator.SetTrigger(shown ? PiggyMotion.Show : PiggyMotion.Hide);
        }
    }
}
