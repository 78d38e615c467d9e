namespace Porchlight.Core;

/// <summary>Deals weighted items like tickets from a shuffled bag, so that luck evens out and long runs of one item are avoided.</summary>
public sealed class RandomBag<T>
{
    const int NoItem = -1;

    readonly List<int> baseBag = [];
    readonly Queue<int> bagQueue = [];
    T[] indexToItem = [];
    int lastItem = NoItem;
    int currentSequenceCounter;

    /// <summary>The size that was asked for.</summary>
    public int bagSize { get; private set; }

    /// <summary>The number of tickets, which may exceed <see cref="bagSize"/> because each item's share is rounded up.</summary>
    public int realBagSize => baseBag.Count;

    /// <summary>The longest run of one item within a bag; a new bag may still open with the item that closed the last.</summary>
    public int allowedSequence { get; set => field = Math.Max(1, value); } = 1;

    public void Initialize(IReadOnlyList<T> items, IReadOnlyList<float> itemsWeight, int bagDesiredSize, int allowedSequence = 1)
    {
        indexToItem = [.. items];
        bagSize = bagDesiredSize;
        this.allowedSequence = allowedSequence;
        baseBag.Clear();
        bagQueue.Clear();

        var totalWeight = itemsWeight.Aggregate(0f, (total, weight) => total + weight);
        for (var index = 0; index < items.Count; index++)
        {
            var tickets = (int)MathF.Ceiling(itemsWeight[index] / totalWeight * bagDesiredSize);
            baseBag.AddRange(Enumerable.Repeat(index, Math.Max(0, tickets)));
        }
    }

    public T GetItem()
    {
        if (baseBag.Count == 0)
            throw new InvalidOperationException("The bag has no tickets: initialise it with an item of positive weight.");

        while (true)
        {
            if (bagQueue.Count == 0)
                GenerateQueue();

            var ticket = bagQueue.Dequeue();
            currentSequenceCounter = ticket == lastItem ? currentSequenceCounter + 1 : 0;
            lastItem = ticket;
            if (currentSequenceCounter < allowedSequence)
                return indexToItem[ticket];

            PutBack(ticket);
        }
    }

    public string PrintBag() => string.Join(", ", baseBag);

    void PutBack(int ticket)
    {
        if (currentSequenceCounter < bagQueue.Count)
            bagQueue.Enqueue(ticket);
        else
            GenerateQueue();
    }

    void GenerateQueue()
    {
        baseBag.ShuffleInPlace();
        bagQueue.Clear();
        bagQueue.EnqueueRange(baseBag);
        lastItem = NoItem;
        currentSequenceCounter = 0;
    }
}
