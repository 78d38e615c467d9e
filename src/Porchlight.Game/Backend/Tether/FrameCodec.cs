using System.Buffers.Binary;

namespace Porchlight.Tether;

/// <summary>A frame on the wire: big-endian words for length and code, sequence number and request number, and then the payload.</summary>
public static class FrameCodec
{
    public const int FIXED_LENGTH = 12;
    public const int MAX_LENGTH = (1 << 20) - 1;

    const int CodeBits = 12;
    const int CodeMask = (1 << CodeBits) - 1;

    public static byte[] Encode(Frame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (frame.payload.Length > MAX_LENGTH - FIXED_LENGTH)
            throw new ArgumentException("frame payload too long");

        var bytes = new byte[FIXED_LENGTH + frame.payload.Length];
        PutBytes(bytes, 0, bytes.Length << CodeBits | frame.code & CodeMask);
        PutBytes(bytes, 4, frame.sequenceNo);
        PutBytes(bytes, 8, frame.requestNo);
        frame.payload.CopyTo(bytes, FIXED_LENGTH);
        return bytes;
    }

    public static bool CanDecode(byte[] buffer, int length) => length >= FIXED_LENGTH && length >= LengthOf(buffer);

    /// <summary>The frame at the start of the buffer, or null while it is incomplete.</summary>
    /// <exception cref="InvalidDataException">The frame claims to be shorter than its header.</exception>
    public static Frame? Decode(byte[] buffer, int length, out int read)
    {
        read = 0;
        if (!CanDecode(buffer, length))
            return null;

        read = LengthOf(buffer);
        return read >= FIXED_LENGTH
            ? new(GetBytes(buffer, 0) & CodeMask, GetBytes(buffer, 4), GetBytes(buffer, 8), buffer[FIXED_LENGTH..read])
            : throw new InvalidDataException("A frame is shorter than its header.");
    }

    static int LengthOf(byte[] buffer) => GetBytes(buffer, 0) >>> CodeBits;

    static void PutBytes(byte[] buffer, int offset, int word) => BinaryPrimitives.WriteInt32BigEndian(buffer.AsSpan(offset), word);

    static int GetBytes(byte[] buffer, int offset) => BinaryPrimitives.ReadInt32BigEndian(buffer.AsSpan(offset));
}
