/*
 * Hands a swap over to one of its two chips. Prepare picks the leading chip and keeps the routine
 * that its Mixing returns, and Destroying passes that routine to the base class, so Prepare must
 * come before Activate.
 */
namespace Porchlight.Rules;

/// <summary>The mix that the stronger chip runs itself, with the other as its partner.</summary>
public sealed class IMixableChipMix : IChipMix
{
    public AudioClip? onMixingClip;

    IEnumerator? logic;

    public override void Prepare(IChip firstChip, IChip secondChip)
    {
        // On equal priorities the second chip leads: 3 against 3 fails the first arm.
        logic = (firstChip, secondChip) switch
        {
            (IMixable first, IMixable second) when first.GetMixingLogicPriority() > second.GetMixingLogicPriority() =>
                first.Mixing(secondChip),
            (_, IMixable second) => second.Mixing(firstChip),
            (IMixable first, _) => first.Mixing(secondChip),
            _ => throw new ArgumentException("IMixableChipMix: one of mixed chips must implement IMixable interface"),
        };
        Blasts.PlaySound(onMixingClip);
    }

    protected override IEnumerator Destroying() => logic ?? throw new InvalidOperationException("The mix has not been prepared.");
}
