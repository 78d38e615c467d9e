namespace Porchlight.Blockers;

/// <summary>Base of the balls of wool: coloured chips whose end, whatever its cause, moves every walker in play a step on.</summary>
public abstract class WalkingObjectMovementChip : PaintedChip, IDestroyable, IShuffled
{
    public override string StatName => color.ToString();

    public IEnumerator Destroying(bool isForced) => this.DestroyScoring(isForced);
}
