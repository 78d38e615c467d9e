namespace Porchlight.Core;

/// <summary>Enumerators that wait, or never end.</summary>
public static class Enumerators
{
    public static IEnumerator WaitForRealSeconds(float delay)
    {
        var end = Clock.RealTime + delay;
        while (Clock.RealTime < end)
            yield return null;
    }

    public static IEnumerator<T> Loop<T>(IReadOnlyList<T> list)
    {
        for (var index = 0; ; index = (index + 1) % list.Count)
            yield return list[index];
    }

    /// <summary>Random items, never the same twice running; the first item of the list counts as just given.</summary>
    public static IEnumerator<T> RandomButNotPrevious<T>(IReadOnlyList<T> list)
    {
        var index = 0;
        while (true)
        {
            index = list.Count > 1 ? IndexOtherThan(index, list.Count) : 0;
            yield return list[index];
        }
    }

    static int IndexOtherThan(int previous, int count) => (previous + Chance.Play.Range(1, count)) % count;
}
