/*
 * Reads from and writes to the stream that a finished connection attempt leaves behind. Send adds
 * to writeQueue and starts SendWriteQueue unless that loop is already running, and the loop
 * empties the queue until nothing is left. The flag writeInProgress, guarded by locker, allows one
 * loop at a time, so writes made through Send do not overlap.
 */
namespace Porchlight.Tether;

public sealed partial class TetherConnection
{
    readonly List<byte[]> writeQueue = [];

    bool writeInProgress;

    Stream Connected => stream ?? throw new InvalidOperationException("The connection is not open.");

    public ValueTask<int> Read(Memory<byte> buffer) => Connected.ReadAsync(buffer, closing.Token);

    public ValueTask Write(ReadOnlyMemory<byte> bytes) => Connected.WriteAsync(bytes, closing.Token);

    /// <summary>Queues bytes. All that gather during one write leave together in the next.</summary>
    public void Send(byte[] bytes)
    {
        lock (locker)
        {
            writeQueue.Add(bytes);
            if (writeInProgress)
                return;

            writeInProgress = true;
        }

        _ = SendWriteQueue();
    }

    async Task SendWriteQueue()
    {
        while (TakeWriteQueue() is { } bytes)
        {
            try
            {
                await Write(bytes).ConfigureAwait(false);
            }
            catch (Exception fault) when (fault is IOException or ObjectDisposedException or OperationCanceledException)
            {
                // The reader sees the same break, and it is the one that acts on it.
            }
        }
    }

    byte[]? TakeWriteQueue()
    {
        lock (locker)
        {
            // The flag falls under the same lock that finds the queue empty, so a Send is either
            // taken here or starts a new loop. If B and C arrive while A is being written, the
            // next turn returns one array, B then C.
            writeInProgress = writeQueue.Count > 0;
            var bytes = writeQueue.Count > 1 ? [.. writeQueue.SelectMany(buffer => buffer)] : writeQueue.FirstOrDefault();
            writeQueue.Clear();
            return bytes;
        }
    }
}
