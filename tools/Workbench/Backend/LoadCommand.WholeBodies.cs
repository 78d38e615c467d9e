using System.Net.Sockets;
using System.Text;

namespace Porchlight.Workbench;

/// <summary>
/// A thousand connections from many addresses, each within every bound of its address, send nearly the whole of a largest body at
/// once and then keep the last bytes back, while the backend's memory is read: what it holds for them must stay in its bound.
/// </summary>
static partial class LoadCommand
{
    const int WholeBodies = 1_000;
    const int WholeBodiesAddresses = 40;
    const int WholeBodyBytes = 512 * 1024;
    const int WholeBodyKeptBack = 10;
    static readonly TimeSpan WholeBodiesTime = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The backend's resident memory before the bodies came, its highest while they were held, and where it settled once they had
    /// closed; each null where it cannot be read.
    /// </summary>
    static (long? Before, long? Peak, long? After) NearlyWholeBodies(Uri server, string address, out int sent)
    {
        var headers = Encoding.ASCII.GetBytes($"POST /match3/stat/trackMultipleStats HTTP/1.1\r\nHost: {server.Authority}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {WholeBodyBytes}\r\n\r\n");
        var body = Encoding.ASCII.GetBytes("stats=" + new string('x', WholeBodyBytes - WholeBodyKeptBack - "stats=".Length));
        var sockets = new List<Socket>();
        var whole = 0;
        var before = ServerMemory.Resident(address);
        var peak = before;
        try
        {
            using var stop = new CancellationTokenSource(WholeBodiesTime);
            var sending = Enumerable.Range(0, WholeBodies).Select(async index =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                lock (sockets) sockets.Add(socket);
                socket.Bind(new System.Net.IPEndPoint(BackendClient.Loopback(SlowBodiesGroup, 1 + index % WholeBodiesAddresses), 0));
                await socket.ConnectAsync(server.Host, server.Port, stop.Token);
                await socket.SendAsync(headers, SocketFlags.None, stop.Token);
                await socket.SendAsync(body, SocketFlags.None, stop.Token);
                Interlocked.Increment(ref whole);
            }).ToArray();
            while (!stop.IsCancellationRequested)
            {
                peak = Math.Max(peak ?? 0, ServerMemory.Resident(address) ?? long.MaxValue);
                Thread.Sleep(WatchEvery);
            }
            Task.WaitAll([.. sending.Select(task => task.ContinueWith(_ => { }, TaskScheduler.Default))]);
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
        sent = whole;
        return (before, peak, Settled(address, before ?? 0));
    }
}
