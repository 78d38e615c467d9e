/*
 * Plays the breaking of a bank whose payout is handled elsewhere. Build leaves the tap area and
 * the reward hidden; Enable writes the amount, shows the tap area and hooks up both buttons. OnTap
 * sends taps to Crack until requiredTaps is reached, then Break swaps the tap area for the reward,
 * whose button runs the caller's callback. currentTaps is not set back, so an instance serves one
 * breaking.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>Lets the player break a bought piggy bank with a few taps, and shows what was in it. It grants nothing.</summary>
public sealed class PiggyBankTappingDetector : Component
{
    public const string ZOOM_STATE_NAME = "zoom";

    public required Animator piggy3DAnimator;
    public required Button tapDetectingButton;
    public required Button finalCollectButton;
    public required Label collectedAmount;
    public required SceneObject reward;
    public required SceneObject[] cracks;
    public int requiredTaps = 3;

    int currentTaps;

    public static SceneObject Build(Animator pig, SceneObject[] cracks) =>
        Box("Breaking",
                TapArea("Tap").Inactive().Out(out Button tap)
                    .Containing(Box("Prompt", 1000, 140, Ribbon(("piggy.tap", "Click to break it open!"), 1000)).At(0, 400).Playing(Motions.PopIn)),
                Box("Reward",
                    Sunburst(1300),
                    Picture("piggy/shards", 900, 200).At(0, -250),
                    Icon("rewards/diamond-pile", 520).At(0, -40),
                    Heading("", 900, 130).Named("Amount").At(0, 320).Out(out Label amount),
                    Glitter.Confetti(70, Color.Hex(0xf995b2), Color.Hex(0x6fd8ff), Palette.Gold),
                    GreenButton("Collect", ("piggy.collect", "Collect"), width: 440).At(0, -440).Out(out Button collect))
                .Inactive().Playing(Motions.PopIn).Out(out var reward))
            .With(new PiggyBankTappingDetector
            {
                piggy3DAnimator = pig,
                tapDetectingButton = tap,
                finalCollectButton = collect,
                collectedAmount = amount,
                reward = reward,
                cracks = cracks,
            });

    public void Enable(int amount, Action onCollected)
    {
        collectedAmount.Text = PiggyBankManager.DiamondText(amount);
        tapDetectingButton.Owner.Active = true;
        tapDetectingButton.AddClickListener(OnTap);
        finalCollectButton.AddClickListener(onCollected);
    }

    static void Play(string sound) => Manager.Get<AudioManager>().PlaySound($"sounds/{sound}");

    void OnTap()
    {
        // Taps during the zoom are not counted, so no crack appears before the pig has come close.
        if (piggy3DAnimator.IsIn(ZOOM_STATE_NAME))
            return;

        // With three taps required, the first and second crack the pig and the third breaks it.
        if (++currentTaps < requiredTaps)
            Crack();
        else
            Break();
    }

    void Crack()
    {
        // The first tap shows cracks[0], the second cracks[1]. If requiredTaps is raised beyond
        // the pictures, the lookup gives null and the tap only shakes the pig and knocks.
        cracks.ElementAtOrDefault(currentTaps - 1)?.Active = true;
        piggy3DAnimator.SetTrigger(PiggyMotion.OnTap);
        Play("piggy_knock_01");
    }

    /// <summary>
    /// Hiding the tap area ends the counting, so a further tap cannot break the pig twice.
    /// </summary>
    void Break()
    {
        (tapDetectingButton.Owner.Active, reward.Active) = (false, true);
        piggy3DAnimator.SetTrigger(PiggyMotion.Break);
        Play("piggy_break_01");
    }
}
