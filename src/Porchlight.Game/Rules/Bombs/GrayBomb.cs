namespace Porchlight.Rules;

/// <summary>The bomb that an L or a T makes. It hits its eight neighbours and the cells behind the four straight ones.</summary>
public sealed class GrayBomb : ClickableBomb, ILevelRuleExclusive
{
    public bool IsCompatibleWith(MatchThreeSwapRule rule) => true;

    public override IEnumerator Destroying(bool isForced)
    {
        this.CountUse(isForced);
        Explode(Owner.Position, radius: 2, force: 50);
        Jolt.Medium.Play();
        this.PlayDestruction();
        Blasts.HitAll(PatternSolver.GetBombSlotsToDestroy(Slot.AllActive, slot.position));
        yield return this.ClosingWait();
    }
}
