namespace Porchlight.Tether;

public enum State { IDLE, CONNECTING, CONNECTED, ERROR }

/// <summary>A session of frames with a server that outlives broken connections. Any thread may use it; faults show as its state.</summary>
public interface Client : IDisposable
{
    void Start();

    State GetState();

    void SendRequest(int code, int requestNo, byte[] payload);

    void SendNotification(int code, byte[] payload);

    Frame? PollNextFrame();
}
