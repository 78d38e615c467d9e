/*
 * Shows a bank's diamonds on a slider with two milestones. Build wires the widgets; Init reads the
 * bank, places the first milestone and runs a tween from zero through Show, which keeps the slider
 * and its number in step. Init can run again whenever the stored amount changes, since it kills
 * the former tween first.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>What the piggy bank holds, on a bar that marks where it can be bought and where it is full.</summary>
public sealed class PiggyBankProgressBar : Component
{
    const float Width = 700;
    const float TrackWidth = Width - 16;

    public required Slider slider;
    public required Label progressText;
    public required Label minMilestone;
    public required Label maxMilestone;
    public required Label savedGems;
    public required SceneObject firstStep;
    public float initialSliderAnimationDuration = 1.4f;

    public static SceneObject Build() =>
        Inset(788, 290,
                Heading("", 600, 84).Named("Saved").At(0, 76).Out(out Label saved),
                Bar(Width, Tone.Teal, 64).At(0, -26).Out(out Slider slider),
                Heading("", 200, 34).At(-Width / 2 + 80, -26).Out(out Label progress),
                Milestone().Out(out var first).Out(out Label least),
                Milestone().At(TrackWidth / 2 - 10, 0).Out(out Label most))
            .With(new PiggyBankProgressBar
            {
                slider = slider,
                progressText = progress,
                minMilestone = least,
                maxMilestone = most,
                savedGems = saved,
                firstStep = first,
            });

    public void Init(PiggyBankManager bank)
    {
        (minMilestone.Text, maxMilestone.Text) = (ShownNumber.Of(bank.PiggyBankFirstStep), ShownNumber.Of(bank.PiggyMaxCapacity));
        savedGems.Text = PiggyBankManager.DiamondText(bank.StoredHC);
        (slider.Max, slider.Value) = (bank.PiggyMaxCapacity, bank.PiggyBankFirstStep);
        // The slider was set to the first step only to read its Fraction here. A first step of 200
        // in a capacity of 1000 gives (0.2 - 0.5) * 684 = -205.2, left of the centre.
        firstStep.Rect.Position = new((slider.Fraction - 0.5f) * TrackWidth, 0);

        // Clears the first step from the slider, which would otherwise stand there as if it were
        // the bank's content.
        Show(0);
        this.KillTweens();
        Tween.Value(this, 0f, bank.StoredHC, initialSliderAnimationDuration, Show, Ease.InOutExpo);
    }

    static SceneObject Milestone() => Box("Milestone", 0, 0, Icon("icons/diamond", 70).At(0, -26), Caption("", 110, 34).At(0, -92));

    void Show(float amount)
    {
        slider.Value = amount;
        // Reads the value back from the slider, so the number agrees with what the bar shows,
        // rounded to whole diamonds during the tween.
        progressText.Text = ShownNumber.Of((long)MathF.Round(slider.Value));
    }
}
