namespace Porchlight.Board;

// A sublevel holds its own moves, goals and view. Its cells stay in the parent, marked with its index.
public sealed partial class LevelDesign
{
    const int LeastSublevels = 2;

    List<LevelDesign> sublevelDesigns = [];

    public bool IsMultiLevel => FindExtension<MultiLevel>() is not null;

    /// <summary>In the order of play. Reading an empty list fills it with two new sublevels.</summary>
    public List<LevelDesign> SublevelDesigns
    {
        get
        {
            if (sublevelDesigns.Count == 0)
                sublevelDesigns.AddRange(Enumerable.Range(0, LeastSublevels).Select(_ => new LevelDesign()));
            return sublevelDesigns;
        }
        set => sublevelDesigns = value;
    }

    public int AmountOfSublevels => SublevelDesigns.Count;

    public void AddSublevel() => sublevelDesigns.Add(new());

    public void RemoveSublevel(int index) => sublevelDesigns.RemoveAt(index);

    public void RemoveSublevel(LevelDesign sublevel) => sublevelDesigns.Remove(sublevel);
}
