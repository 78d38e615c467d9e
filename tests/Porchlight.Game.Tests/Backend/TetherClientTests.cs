/*
 * Exercises a TetherClient against a TetherPeer, which is both the server on the loopback socket
 * and the client's clock. Each test answers the client's upgrade requests and rings the timers it
 * waits on, so timeouts and retry delays pass at once. The client works in the background, so
 * results are awaited through Until or blocking reads.
 */
using Porchlight.Tether;
using static Porchlight.Tests.BackendTests.TetherPeer;
using State = Porchlight.Tether.State;

namespace Porchlight.Tests.BackendTests;

public sealed class TetherClientTests : IDisposable
{
    readonly TetherPeer peer = new();
    readonly TetherClient client;

    public TetherClientTests() => client = new("127.0.0.1", peer.Port, encrypted: false, null) { Time = peer };

    [Fact]
    public void A_session_resumes_after_a_timeout_with_its_last_two_frames()
    {
        client.SendNotification(1, []);
        client.SendNotification(2, []);
        // With its 12-byte header this payload makes a frame of MAX_LENGTH + 1. The refused
        // request uses up no sequence number, as the next one carries 3.
        Assert.Throws<ArgumentException>(() => client.SendRequest(9, 9, new byte[FrameCodec.MAX_LENGTH - 11]));
        client.SendRequest(5, 7, [1, 2, 3]);
        // Two frames, each with a 20-bit length that includes the header, a 12-bit code, a
        // sequence number and a request number: 0, 0, 0xF0, 5 reads as length 15, code 5.
        // Notification 1 has dropped out even before the first connection.
        byte[] kept = [0, 0, 0xC0, 2, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0xF0, 5, 0, 0, 0, 3, 0, 0, 0, 7, 1, 2, 3];

        client.Start();
        Assert.Equal("GET / HTTP/1.1\r\nhost: 127.0.0.1\r\nconnection: upgrade\r\nupgrade: tether\r\n\r\n", peer.AcceptUpgrade());
        peer.Say(Welcome, new Frame(8, 40, 0, []), new Frame(9, 41, 0, []));
        Assert.Equal(kept, peer.Read(kept.Length));
        Assert.Equal((8, 9), (NextFrame().code, NextFrame().code));

        peer.Pass(30);
        peer.Pass(1);
        Assert.EndsWith("tether-session: abc\r\ntether-last-seq-received: 41\r\n\r\n", peer.AcceptUpgrade());
        peer.Say(Welcome);
        Assert.Equal(kept, peer.Read(kept.Length));
        peer.Say("", new Frame(5, 42, 7, new byte[FrameCodec.MAX_LENGTH - 12]));
        Assert.Equal(FrameCodec.MAX_LENGTH - 12, NextFrame().payload.Length);
        Assert.Equal(State.CONNECTED, client.GetState());
    }

    [Fact]
    public void Each_failure_waits_a_second_longer_and_the_eleventh_is_final()
    {
        client.Start();
        for (var failure = 1; failure <= 10; failure++)
        {
            peer.AcceptUpgrade();
            switch (failure)
            {
                // Twelve zero bytes make a header whose length, 0, is less than the header's own
                // size.
                case 1: peer.Say(Welcome + new string('\0', 12)); break;
                case 2: peer.Say("nonsense\r\n\r\n"); break;
                case 3: peer.Say("HTTP/1.1 101 Switching Protocols\r\n\r\n"); break;
                case 4: peer.Say(Welcome.Replace("Upgrade: tether", "Upgrade: other")); peer.Pass(10); break;
                case 10: peer.Pass(10); break;
                default: peer.HangUp(); break;
            }

            // The fifth failure, for example, must have started a five-second timer, or the wait
            // in Pass fails the test.
            peer.Pass(failure);
        }

        peer.AcceptUpgrade();
        peer.HangUp();
        Until(() => client.GetState() == State.ERROR);
        Assert.Throws<ArgumentException>(client.Start);
    }

    [Theory]
    [InlineData("refusal"), InlineData("other session"), InlineData("surplus reply")]
    public void A_server_that_breaks_the_session_fails_the_client(string breach)
    {
        // The first exchange establishes session AbC, so that the breach falls on its resumption.
        // ERROR must then follow without another retry timer being rung.
        client.Start();
        peer.AcceptUpgrade();
        peer.Say(Welcome);
        peer.HangUp();
        peer.Pass(1);
        peer.AcceptUpgrade();

        if (breach == "surplus reply")
            peer.Say(Welcome, new Frame(1, 1, 1, []));
        else
            peer.Say(breach == "refusal" ? "HTTP/1.1 400 Bad Request\r\n\r\n" : Welcome.Replace("AbC", "xyz"));

        Until(() => client.GetState() == State.ERROR);
    }

    public void Dispose()
    {
        client.Dispose();
        peer.Dispose();
    }

    Frame NextFrame()
    {
        Frame? frame = null;
        Until(() => (frame = client.PollNextFrame()) is not null);
        return frame!;
    }
}
