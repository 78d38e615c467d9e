/*
 * Plays the server for the Tether tests over a real socket, and replaces the timers of the code
 * under test. Accept makes the newest connection the current line, which Read, Say and HangUp then
 * use, so it must come before them. CreateTimer only records an Alarm, and nothing rings until
 * Pass picks it by length. GetUtcNow is not overridden and still gives system time.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Porchlight.Tether;

namespace Porchlight.Tests.BackendTests;

/// <summary>The far end of a socket session on the loopback interface, played step by step, with a clock that stands until told.</summary>
sealed class TetherPeer : TimeProvider, IDisposable
{
    public const string Welcome =
        "HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: tether\r\nTether-Session: AbC\r\n\r\n";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<Alarm> alarms = [];
    Stream line = Stream.Null;

    public TetherPeer() => listener.Start();

    public ushort Port => (ushort)((IPEndPoint)listener.LocalEndpoint).Port;

    public static void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, Patience));

    public Stream Accept()
    {
        // Polling first turns a connection that never comes into a failed assertion after
        // Patience, where AcceptSocket alone would block for good.
        Assert.True(listener.Server.Poll(Patience, SelectMode.SelectRead));
        line.Dispose();
        return line = new NetworkStream(listener.AcceptSocket(), ownsSocket: true) { ReadTimeout = (int)Patience.TotalMilliseconds };
    }

    /// <summary>Takes the next connection, and gives the text of its upgrade request.</summary>
    public string AcceptUpgrade()
    {
        Accept();
        var head = "";
        // Reading byte by byte stops exactly at the blank line, so frames sent behind the request
        // stay in the stream for Read.
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal))
            head += (char)Read(1)[0];
        return head;
    }

    public void Say(string head, params Frame[] frames) => Say([.. Encoding.UTF8.GetBytes(head), .. frames.SelectMany(FrameCodec.Encode)]);

    public void Say(byte[] bytes) => line.Write(bytes);

    public byte[] Read(int count)
    {
        var bytes = new byte[count];
        line.ReadExactly(bytes);
        return bytes;
    }

    public void HangUp() => line.Dispose();

    /// <summary>Waits until a timer of this length is running, and fires it.</summary>
    public void Pass(int seconds)
    {
        // The newest live alarm of that length wins. It rings outside the lock, so other threads
        // can create timers while its callback runs.
        Alarm? due = null;
        Until(() =>
        {
            lock (alarms)
                return (due = alarms.FindLast(alarm => !alarm.IsOver && alarm.Length.TotalSeconds == seconds)) is not null;
        });
        due!.Ring();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(() => callback(state), dueTime);
        lock (alarms)
            alarms.Add(alarm);
        return alarm;
    }

    public void Dispose()
    {
        line.Dispose();
        listener.Dispose();
    }

    sealed record Alarm(Action Ring, TimeSpan Length) : ITimer
    {
        /// <summary>
        /// Set by Dispose alone, on whichever thread drops the timer, and read by Pass on the
        /// test's thread, hence volatile.
        /// </summary>
        public volatile bool IsOver;

        public bool Change(TimeSpan dueTime, TimeSpan period) => throw new NotSupportedException();

        public void Dispose() => IsOver = true;

        public ValueTask DisposeAsync() => throw new NotSupportedException();
    }
}
