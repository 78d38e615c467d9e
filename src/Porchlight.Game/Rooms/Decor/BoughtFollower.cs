using R3;

namespace Porchlight.Rooms;

/// <summary>Shows its object once a category or task is bought.</summary>
public sealed class BoughtFollower : Follower
{
    public required LevelRepBase level;
    public required string toFollow;

    protected override float FadeSeconds => 0.31f;

    public void Check()
    {
        Owner.Active = level.levelData.data.WasCategoryBought(toFollow) == normal;
        if (Owner.Active)
            SetAlpha();
    }

    /// <summary>Looks as it did before the purchase, until the next check.</summary>
    public void HoldBack() => Owner.Active = !normal;

    protected override void OnFirstFrame()
    {
        level.levelData.data.categoryBought.Where(category => category == toFollow).Subscribe(_ => Check()).AddTo(this);
        Manager.Get<LevelManager>().recordsReplaced.Subscribe(_ => Check()).AddTo(this);
        Check();
    }
}
