namespace Porchlight.Render;

/// <summary>The blast of a cross bomb: a flash in the middle, and a bolt towards each side that it hits.</summary>
public sealed class LineExplosionEffect : ParticleEffect
{
    const float UnlimitedBoltSeconds = 2;

    public float timePerSlot = 0.25f;

    /// <summary>An inactive child that shoots to the right. Each side gets a turned clone of it.</summary>
    public IEffect? effector;

    readonly List<SceneObject> bolts = [];

    /// <summary>The distance in cells between the ends of a line of cells.</summary>
    public static int GetLengthOfSide(List<Int2> cells)
    {
        if (cells.Count < 2)
            return 1;
        Func<Int2, int> along = cells[0].x == cells[1].x ? cell => cell.y : cell => cell.x;
        return cells.Max(along) - cells.Min(along);
    }

    public void SetSides(IEnumerable<Side> sides)
    {
        foreach (var side in sides)
            Shoot(side, UnlimitedBoltSeconds);
    }

    public void CreateDestroyingEffect(IReadOnlyDictionary<Side, List<Int2>> whatToHit)
    {
        foreach (var (side, cells) in whatToHit)
            Shoot(side, timePerSlot * GetLengthOfSide(cells));
    }

    /// <summary>A bolt still flying ends with the blast, so that the blast can be used again without it.</summary>
    protected override void OnFinished()
    {
        base.OnFinished();
        foreach (var bolt in bolts)
        {
            if (bolt.Exists())
                bolt.Destroy();
        }

        bolts.Clear();
    }

    void Shoot(Side side, float seconds)
    {
        if (!effector.Exists())
            return;

        var bolt = effector.CloneOwner(effector.Owner.Parent);
        bolts.Add(bolt.Owner);
        bolt.Owner.Position = Owner.Position;
        bolt.Owner.Angle = side.ToAngle();
        bolt.Owner.Active = true;
        bolt.Play();
        bolt.Owner.DestroyAfter(seconds);
    }
}
