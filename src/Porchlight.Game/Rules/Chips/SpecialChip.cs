namespace Porchlight.Rules;

/// <summary>A chip that matches like a plain one, but appears only where a level puts it and never becomes a bomb.</summary>
public sealed class SpecialChip : ColoredChip, IDestroyable
{
    public IEnumerator Destroying(bool isForced)
    {
        this.CountDestruction(isForced);
        this.PlayDestruction();
        yield return this.ClosingWait();
    }
}
