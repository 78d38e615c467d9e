namespace Porchlight.Blockers;

/// <summary>A seedbed that grows with each hit, and leaves a lawn in its cell for the rest of the level.</summary>
public sealed class GrowingGrass : GroundCover, IGoalExclusive
{
    public required SpriteRenderer renderer;

    /// <summary>The dew on grass that has sprouted.</summary>
    public required SceneObject glass;
    public required Sprite finalGrassSprite;

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is CollectionGoal collection && EqualContent(collection.target);

    public override IEnumerator Destroying(bool isForced)
    {
        this.Report(isForced);
        Manager.Find<AudioManager>()?.Play(destroy);
        yield return animator?.PlayAndWait(ContentClip.Destroying);
        SeparateGrownGrassIcon();
    }

    protected override void ShowLayer()
    {
        base.ShowLayer();
        glass.Active = layer < MostLayers;
    }

    void SeparateGrownGrassIcon()
    {
        renderer.Owner.SetParent(Owner.Parent);
        renderer.Owner.Reset();
        renderer.Sprite = finalGrassSprite;
    }
}
