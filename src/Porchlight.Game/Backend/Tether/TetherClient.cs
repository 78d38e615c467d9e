/*
 * Drives one TetherConnection at a time under a single lock, which also guards the queues, the
 * counters and the timer. Start leaves IDLE and connects. Written frames go to outputQueue and,
 * when connected, straight out, while received frames wait in inputQueue until PollNextFrame takes
 * them. One timer serves both as the limit on requests and as the pause before a new attempt, so
 * arming it for one use cancels the other. RetryOrFail drops the connection and tries later; Fail
 * ends in State.ERROR.
 */
namespace Porchlight.Tether;

/// <summary>Keeps a session going over one connection after another, and sends its last few frames again on each.</summary>
public partial class TetherClient(string host, ushort port, bool encrypted, IReadOnlyList<byte[]>? certificatePins,
    string path = "/", int outputBufferSize = TetherClient.DEFAULT_OUTPUT_BUFFER_SIZE) : Client
{
    public const int DEFAULT_OUTPUT_BUFFER_SIZE = 2;

    const int HTTP_TIMEOUT = 10_000;
    const int REQUEST_TIMEOUT = 30_000;
    const int MAX_RETRIES = 10;
    const int RETRY_SLEEP = 1000;

    readonly Lock locker = new();
    readonly Queue<byte[]> outputQueue = [];
    readonly Queue<Frame> inputQueue = [];

    TetherConnection? connection;
    ITimer? timer;
    State state;
    int retry;
    int sequenceNoGen;
    int lastSeqReceived;
    int inFlightRequests;

    /// <summary>Runs the time limits and the pauses between attempts.</summary>
    public TimeProvider Time { get; init; } = Clock.Calendar;

    public void Start()
    {
        lock (locker)
        {
            if (state != State.IDLE)
                throw new ArgumentException("A client is started only once.");

            Connect();
        }
    }

    public State GetState()
    {
        lock (locker)
            return state;
    }

    public void SendRequest(int code, int requestNo, byte[] payload) => WriteFrame(code, requestNo, payload);

    public void SendNotification(int code, byte[] payload) => WriteFrame(code, requestNo: 0, payload);

    public Frame? PollNextFrame()
    {
        lock (locker)
            return inputQueue.TryDequeue(out var frame) ? frame : null;
    }

    public void Dispose()
    {
        lock (locker)
            Fail();

        GC.SuppressFinalize(this);
    }

    /// <summary>Further headers for the upgrade request.</summary>
    protected virtual IEnumerable<KeyValuePair<string, string>> GetExtraHeaders() => [];

    void WriteFrame(int code, int requestNo, byte[] payload)
    {
        lock (locker)
        {
            // Encoding comes before any change of state, so a frame that cannot be encoded uses up
            // no sequence number.
            var bytes = FrameCodec.Encode(new(code, sequenceNoGen + 1, requestNo, payload));
            sequenceNoGen++;
            outputQueue.Enqueue(bytes);
            // With the default size of 2, writing frames 1, 2 and 3 leaves 2 and 3 in the queue.
            if (outputQueue.Count > outputBufferSize)
                outputQueue.Dequeue();
            if (requestNo != 0)
                inFlightRequests++;
            if (state == State.CONNECTED)
                Transmit(bytes);
        }
    }

    void Transmit(byte[] frame)
    {
        connection!.Send(frame);
        // While a reply is outstanding, each frame sent restarts the full 30 seconds, even when
        // that frame is a notification.
        if (inFlightRequests > 0)
            Arm(REQUEST_TIMEOUT, RetryOrFail);
    }

    void Receive(Frame frame)
    {
        lastSeqReceived = frame.sequenceNo;
        // Request number 0 marks a notification and leaves the count alone. A numbered frame with
        // nothing outstanding takes the count to -1 and ends the session.
        if (frame.requestNo != 0 && --inFlightRequests < 0)
        {
            Fail();
            return;
        }

        if (inFlightRequests == 0)
            CancelTimer();

        inputQueue.Enqueue(frame);
    }

    void RetryOrFail()
    {
        // With retry at 0 the pause is 1 second, at 9 it is 10 seconds, and at 10 the session
        // fails.
        if (retry++ >= MAX_RETRIES)
        {
            Fail();
            return;
        }

        CloseTransport(State.CONNECTING);
        Arm(retry * RETRY_SLEEP, Connect);
    }

    void Fail()
    {
        CloseTransport(State.ERROR);
        // Frames already received stay in inputQueue, so they can still be polled after a failure
        // or Dispose.
        outputQueue.Clear();
    }

    void CloseTransport(State next)
    {
        var closed = connection;
        (connection, state) = (null, next);
        CancelTimer();
        closed?.Dispose();
    }

    void Arm(int milliseconds, Action action)
    {
        CancelTimer();
        // The callback knows its own timer through this variable. Callers hold the lock, so even a
        // timer that fires at once waits until both variables are set.
        ITimer? armed = null;
        timer = armed = Time.CreateTimer(_ =>
        {
            lock (locker)
            {
                // A timer can fire while it is being cancelled.
                if (timer == armed)
                    action();
            }
        }, null, TimeSpan.FromMilliseconds(milliseconds), Timeout.InfiniteTimeSpan);
    }

    void CancelTimer()
    {
        timer?.Dispose();
        timer = null;
    }
}
