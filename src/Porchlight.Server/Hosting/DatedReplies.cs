using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace Porchlight.Server;

/// <summary>
/// Dates every reply of a connection by the backend's clock, which the game sets its own by: the calls' replies are dated so
/// already, and this dates alike those that the web server writes by itself (a request that came too slowly, a line or headers
/// too long, a request that it could not read), which it would date by the machine's clock.
/// </summary>
/// <remarks>
/// A date is always 29 characters, so each reply's is written over where it stands as the reply passes, and nothing else of
/// it is touched. The replies are followed by their lengths; once a reply is not where one was to begin (as after the headers
/// of a reply to HEAD, which has no body), the rest of the connection passes as it is.
/// </remarks>
static class DatedReplies
{
    public static Func<ConnectionDelegate, ConnectionDelegate> By(TimeProvider clock) => next => connection =>
    {
        var transport = connection.Transport;
        connection.Transport = new Pipe(transport.Input, new DatingWriter(transport.Output, clock));
        return next(connection);
    };

    sealed class Pipe(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input => input;

        public PipeWriter Output => output;
    }

    sealed class DatingWriter(PipeWriter inner, TimeProvider clock) : PipeWriter
    {
        const int DateLength = 29;
        const int LongestLineKept = 64;

        static readonly byte[] Status = "HTTP/1."u8.ToArray();
        static readonly byte[] DateName = "Date: "u8.ToArray();
        static readonly byte[] LengthName = "content-length:"u8.ToArray();
        static readonly byte[] ChunkedName = "transfer-encoding:"u8.ToArray();

        readonly byte[] line = new byte[LongestLineKept];
        Memory<byte> lent;
        int lineLength;
        bool isFirstLine = true;
        bool passesAsItIs;
        long bodyLeft;
        long bodyLength;
        byte[] date = [];
        int dateWritten = DateLength;

        public override Memory<byte> GetMemory(int sizeHint = 0) => lent = inner.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

        public override void Advance(int bytes)
        {
            if (!passesAsItIs) Date(lent.Span[..bytes]);
            inner.Advance(bytes);
        }

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default) => inner.FlushAsync(cancellationToken);

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

        public override bool CanGetUnflushedBytes => inner.CanGetUnflushedBytes;

        public override long UnflushedBytes => inner.UnflushedBytes;

        void Date(Span<byte> written)
        {
            for (var at = 0; at < written.Length && !passesAsItIs; at++)
            {
                if (bodyLeft > 0)
                {
                    var skipped = (int)Math.Min(bodyLeft, written.Length - at);
                    bodyLeft -= skipped;
                    at += skipped - 1;
                    continue;
                }

                if (dateWritten < DateLength)
                {
                    written[at] = date[dateWritten++];
                    continue;
                }

                var letter = written[at];
                if (letter == '\n')
                {
                    EndLine();
                    continue;
                }

                if (lineLength < LongestLineKept) line[lineLength] = letter;
                lineLength++;
                if (!isFirstLine && lineLength == DateName.Length && line.AsSpan(0, lineLength).SequenceEqual(DateName))
                    dateWritten = 0;
            }
        }

        void EndLine()
        {
            var text = line.AsSpan(0, Math.Min(lineLength, LongestLineKept)).TrimEnd((byte)'\r');
            var isLong = lineLength > LongestLineKept;
            lineLength = 0;
            if (isFirstLine)
            {
                isFirstLine = false;
                passesAsItIs = !text.StartsWith(Status);
                date = Encoding.ASCII.GetBytes(clock.GetUtcNow().ToString("R"));
                bodyLength = 0;
                return;
            }

            if (text.IsEmpty)
            {
                // The headers are over: the body follows, and the next reply after it.
                (bodyLeft, isFirstLine) = (bodyLength, true);
                return;
            }

            if (isLong) return;
            if (StartsWithName(text, ChunkedName)) passesAsItIs = true;
            else if (StartsWithName(text, LengthName))
                passesAsItIs = !long.TryParse(Encoding.ASCII.GetString(text[LengthName.Length..]).Trim(), out bodyLength) || bodyLength < 0;
        }

        static bool StartsWithName(ReadOnlySpan<byte> text, byte[] name) =>
            text.Length >= name.Length && Ascii.EqualsIgnoreCase(text[..name.Length], name);
    }
}
