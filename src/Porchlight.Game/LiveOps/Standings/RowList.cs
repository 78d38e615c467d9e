namespace Porchlight.LiveOps;

/// <summary>Keeps a list of rows as long as the standings that it shows.</summary>
static class RowList
{
    public static void Resize<TRow>(this List<TRow> rows, int count, Func<TRow> makeRow) where TRow : Component
    {
        while (rows.Count < count)
            rows.Add(makeRow());
        foreach (var surplus in rows.Skip(count))
            surplus.Owner.Destroy();
        rows.RemoveRange(count, rows.Count - count);
    }
}
