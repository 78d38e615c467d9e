namespace Porchlight.Core;

/// <summary>Fills a queue from a sequence.</summary>
public static class QueueExtension
{
    public static void EnqueueRange<T>(this Queue<T> queue, IEnumerable<T> items)
    {
        foreach (var item in items)
            queue.Enqueue(item);
    }
}
