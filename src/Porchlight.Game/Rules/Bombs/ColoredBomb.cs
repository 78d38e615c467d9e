namespace Porchlight.Rules;

/// <summary>Base of the special chips that match by their colour, and go off when they do.</summary>
public abstract class ColoredBomb : ColoredChip, IBomb
{
    public bool SpawnedByMix { get; set; }

    public void Explode() => slot.Hit(new(HitReason.BombExplosion));

    public abstract IEnumerator Destroying(bool isForced);

    public override void OnSetup(Slot slot)
    {
        if (color.IsPhysicalColor())
            Repaint(this, color);
        else
            base.OnSetup(slot);
    }
}
