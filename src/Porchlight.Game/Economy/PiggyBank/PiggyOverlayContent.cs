/*
 * Fills a notice shown after a win, in one of two looks: a diamond dropping into the pig with a
 * running count, or a sad pig with a ribbon. Build makes both boxes, with the full one inactive.
 * Init starts the count and sets the trigger that picks the look, and the machine's clips do the
 * moving and swapping.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

public sealed class PiggyElements : OverlayElements
{
    public int amountToAdd;
}

/// <summary>Counts up the diamonds that a win has put into the piggy bank, or says that it is full.</summary>
public sealed class PiggyOverlayContent : OverlayContent
{
    const string Filling = "HC";
    const string Full = "HCFull";
    const float CountSeconds = 1;

    public required Label text;

    public static SceneObject Build() => NoticeMotion.Notice("PiggyOverlay", BuildMachine(),
            Sunburst(760).At(0, 60),
            Box("Filling",
                Icon("icons/diamond", 100).Named("Diamond").At(0, 150),
                Picture("overlays/piggy", 400, 340).Named("Pig").At(0, 60),
                Heading("", 700, 100).At(0, -180).Out(out Label text)),
            Box("Full",
                Picture("overlays/piggy-sad", 400, 340).At(0, 60),
                Ribbon(("overlay.piggy.full", "The piggy bank is full!"), 900).At(0, -190)).Inactive())
        .With(new PiggyOverlayContent { text = text });

    /// <summary>
    /// Needs PiggyElements, since the cast fails on any other kind. The count runs in both looks,
    /// though the full one hides its label.
    /// </summary>
    public override void Init(OverlayElements overlayElements)
    {
        FloatAnimator.CreateNewAnimation(ShowAmount, 0, ((PiggyElements)overlayElements).amountToAdd, CountSeconds);
        Owner.Require<Animator>().SetTrigger(Manager.Get<PiggyBankManager>().IsPiggyBankFull() ? Full : Filling);
    }

    /// <summary>
    /// Works on a copy, so the states added here stay out of the shared notice machine. The diamond
    /// falls until 0.85 s and the pig starts to bulge at 0.8 s, so it seems to swallow it.
    /// </summary>
    static StateMachine BuildMachine() => NoticeMotion.Machine.Copy()
        .State(new AnimationClip(Filling, 1.2f).Including(NoticeMotion.ShowClip)
            .MoveY("Body/Filling/Diamond", (0, 0), (0.45f, 190, Ease.OutQuad), (0.85f, -40, Ease.InQuad))
            .Squash("Body/Filling/Pig", (0.8f, 1, 1), (0.92f, 1.12f, 0.9f), (1.2f, 1, 1, Ease.OutBack)))
        .State(new AnimationClip(Full, 0.4f).Including(NoticeMotion.ShowClip).Active("Body/Filling", false).Active("Body/Full", true))
        .On(Filling, to: Filling)
        .On(Full, to: Full);

    void ShowAmount(float amount)
    {
        // The count can outlast the notice, so the label may be gone by now. Rounding keeps whole
        // diamonds on show: 2.4 reads as 2.
        if (text.Exists())
            text.Text = PiggyBankManager.DiamondText((int)MathF.Round(amount));
    }
}
