using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Porchlight.Workbench;

/// <summary>
/// Thousands of connections from one address, each of which says that a large body follows and then sends it a trickle at a
/// time, while the backend's memory is read; then they close, and the memory must come back near where it started. Then
/// nearly whole bodies from many addresses.
/// </summary>
static partial class LoadCommand
{
    const int SlowBodiesGroup = 3;
    const int Trickles = 3_000;
    const int ClaimedBodyBytes = 500_000;
    const int TrickledBytes = 1_000;
    const long NearStart = 64L * 1024 * 1024;
    const int WarmTrickles = 100;
    static readonly TimeSpan WarmTime = TimeSpan.FromSeconds(3);
    static readonly TimeSpan TrickleEvery = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan TrickleTime = TimeSpan.FromSeconds(20);
    static readonly TimeSpan ReconnectAfter = TimeSpan.FromSeconds(5);
    static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(20);
    static readonly TimeSpan WatchEvery = TimeSpan.FromMilliseconds(200);

    static int SlowBodies(string address)
    {
        var server = new Uri(address);
        // The start is taken once the backend has loaded and compiled what such connections need, which it keeps for good.
        using (var warming = new CancellationTokenSource(WarmTime))
            Task.WaitAll([.. Enumerable.Range(0, WarmTrickles).Select(_ => Trickle(server, new(), warming.Token))]);
        if (ServerMemory.Resident(address) is not { } start)
        {
            Console.WriteLine($"The memory of the backend on {address} cannot be read.");
            return 1;
        }

        var counts = new TrickleCounts();
        long peak = start;
        using (var stop = new CancellationTokenSource(TrickleTime))
        {
            var trickles = Enumerable.Range(0, Trickles).Select(_ => Trickle(server, counts, stop.Token)).ToArray();
            while (!stop.IsCancellationRequested)
            {
                peak = Math.Max(peak, ServerMemory.Resident(address) ?? long.MaxValue);
                Thread.Sleep(WatchEvery);
            }
            Task.WaitAll(trickles);
        }

        var settling = Stopwatch.StartNew();
        var after = Settled(address, start) ?? long.MaxValue;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Trickles} connections from one address claimed bodies of {ClaimedBodyBytes} bytes and trickled {TrickledBytes * (1 / TrickleEvery.TotalSeconds):0} bytes a second "
            + $"for {TrickleTime.TotalSeconds:0} s: {counts.Opened} connected, {counts.Cut} cut off or refused, {counts.Sent / 1024} KiB sent"));
        Console.WriteLine($"the backend's memory: {Mib(start)} at the start, a peak of {Mib(peak)} (bound {Mib(ServerMemory.MostResident)}), "
            + $"{Mib(after)} {settling.Elapsed.TotalSeconds:0} s after they closed (bound {Mib(start + NearStart)})");
        var (wholeBefore, wholePeak, wholeAfter) = NearlyWholeBodies(server, address, out var whole);
        Console.WriteLine($"{WholeBodies} connections from {WholeBodiesAddresses} addresses sent all but {WholeBodyKeptBack} bytes of bodies of "
            + $"{WholeBodyBytes / 1024} KiB ({whole} sent): the backend's memory {Mib(wholeBefore)} before, a peak of {Mib(wholePeak)} "
            + $"(bound {Mib(ServerMemory.MostResident)}), {Mib(wholeAfter)} once they had closed");
        return peak < ServerMemory.MostResident && after <= start + NearStart && (wholePeak ?? long.MaxValue) < ServerMemory.MostResident ? 0 : 1;
    }

    // The memory once it has come back near where it was, or after the time to settle; null where it cannot be read.
    static long? Settled(string address, long start)
    {
        var settling = Stopwatch.StartNew();
        long? now;
        do
        {
            Thread.Sleep(WatchEvery);
            now = ServerMemory.Resident(address);
        }
        while ((now ?? long.MaxValue) > start + NearStart && settling.Elapsed < SettleTime);
        return now;
    }

    static string Mib(long? bytes) => bytes is { } known ? $"{known / (1024 * 1024)} MiB" : "an amount that cannot be read";

    // One connection after another: its headers, then a trickle of its body until the backend cuts it off or the time is over.
    static async Task Trickle(Uri server, TrickleCounts counts, CancellationToken stop)
    {
        var headers = Encoding.ASCII.GetBytes($"POST /match3/stat/trackMultipleStats HTTP/1.1\r\nHost: {server.Authority}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {ClaimedBodyBytes}\r\n\r\nstats=");
        var chunk = Enumerable.Repeat((byte)'x', TrickledBytes).ToArray();
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
                {
                    socket.Bind(new IPEndPoint(BackendClient.Loopback(SlowBodiesGroup, 0), 0));
                    await socket.ConnectAsync(server.Host, server.Port, stop);
                    await socket.SendAsync(headers, SocketFlags.None, stop);
                    Interlocked.Increment(ref counts.Opened);
                    for (var sent = 0; sent < ClaimedBodyBytes - TrickledBytes; sent += TrickledBytes)
                    {
                        await Task.Delay(TrickleEvery, stop);
                        await socket.SendAsync(chunk, SocketFlags.None, stop);
                        Interlocked.Add(ref counts.Sent, TrickledBytes);
                    }
                }
            }
            catch (SocketException)
            {
                Interlocked.Increment(ref counts.Cut);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            try
            {
                await Task.Delay(ReconnectAfter, stop);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    sealed class TrickleCounts
    {
        public long Opened;
        public long Cut;
        public long Sent;
    }
}
