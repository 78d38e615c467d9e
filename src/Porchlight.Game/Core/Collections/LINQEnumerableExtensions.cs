namespace Porchlight.Core;

/// <summary>Ways to make and adapt sequences; those whose names LINQ also uses are not extensions.</summary>
public static class LINQEnumerableExtensions
{
    /// <summary>The generator's results, up to its first null.</summary>
    public static IEnumerable<T> Generate<T>(Func<T?> generator) where T : class
    {
        ArgumentNullException.ThrowIfNull(generator);
        while (generator() is { } item)
            yield return item;
    }

    public static IEnumerable<T> FromEnumerator<T>(IEnumerator<T> enumerator)
    {
        ArgumentNullException.ThrowIfNull(enumerator);
        while (enumerator.MoveNext())
            yield return enumerator.Current;
    }

    public static IEnumerable<T> Single<T>(T value, int count = 1) => Enumerable.Repeat(value, Math.Max(0, count));

    public static IEnumerable<T> Do<T>(this IEnumerable<T> source, Action<T> action) => source.DoWhile(action, () => false);

    /// <summary>Yields each item after acting on it once, and again for as long as the condition holds.</summary>
    public static IEnumerable<T> DoWhile<T>(this IEnumerable<T> source, Action<T> action, Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var item in source)
        {
            do
                action(item);
            while (condition());
            yield return item;
        }
    }

    public static IEnumerable<TResult> Combine<T1, T2, TResult>(this IEnumerable<T1> in1, IEnumerable<T2> in2, Func<T1, T2, TResult> func)
    {
        ArgumentNullException.ThrowIfNull(in1);
        ArgumentNullException.ThrowIfNull(in2);
        ArgumentNullException.ThrowIfNull(func);
        foreach (var combined in in1.Zip(in2, func))
            yield return combined;
    }

    /// <summary>Yields the resource once and disposes of it when the enumeration ends.</summary>
    public static IEnumerable<T> UseLINQDisposible<T>(this T resource) where T : IDisposable?
    {
        using (resource)
            yield return resource;
    }

    /// <summary>A copy in which every order is equally likely.</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> source)
    {
        List<T> items = [.. source];
        items.ShuffleInPlace();
        return items;
    }

    public static IEnumerable<T> Distinct<T, TKey>(IEnumerable<T> source, Func<T, TKey> keySelector) => source.DistinctBy(keySelector);

    public static IEnumerable<T> TakeUntil<T>(this IEnumerable<T> source, Func<T, bool> endCondition) =>
        source.TakeWhile(item => !endCondition(item));
}
