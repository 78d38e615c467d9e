/*
 * Sends a delivery to each cell that the base class picks, and puts the colour bomb there only
 * when the delivery arrives. The glitter placed last keeps IsBusy true, which holds back the end
 * of the base's RunLogic.
 */
namespace Porchlight.Rules;

/// <summary>Turns some plain chips into colour bombs of the level's colours.</summary>
public sealed class TransmogrifyBoosterColored : TransformBooster
{
    const float GlitterSeconds = 2;

    public required SceneObject showParticles;
    public required CollectionEffect nodeEffect;
    SceneObject? showParticlesInst;

    protected override void Transform(Slot target)
    {
        showParticlesInst = Place(showParticles, target.Owner.Position).Dissolve(GlitterSeconds, linger: 0);
        var lightingBomb = Content.GetTemplate<ColoredNodeBomb>(ChipNames.ColorBomb)!;
        // Drawn once, before the flight, so the item delivered and the bomb created share a
        // colour.
        var color = SessionInfo.current.colorMask.Values.GetRandom();
        var delivery = Content.Emit(nodeEffect);
        delivery.Owner.Position = target.Owner.Position;
        delivery.SetTarget(target.Owner);
        delivery.SetItem(lightingBomb, color);
        delivery.onReach = () => Replace(target, lightingBomb, color);
        delivery.Play();
    }

    protected override bool IsBusy() => showParticlesInst.Exists();
}
