namespace Porchlight.Tether;

/// <summary>One message of a session. A request and its reply share a request number; a notification has 0.</summary>
public sealed record Frame(int code, int sequenceNo, int requestNo, byte[] payload);
