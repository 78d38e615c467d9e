using System.Text;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;
using Serilog.Parsing;

namespace Porchlight.Desktop;

/// <summary>
/// Keeps the log in a file that is always the newest, whatever has been written before: once it is full it moves to "_001", the
/// one there to "_002" and so on, and the oldest is deleted. So whoever opens the folder finds the latest lines under the name
/// that the README gives.
/// </summary>
/// <remarks>
/// A line that cannot be written, as on a full disk, is dropped, and neither writing nor closing ever throws: a game that cannot
/// log must still play and quit. Once lines are written again, the first says how many were lost.
/// </remarks>
sealed class RollingLog : ILogEventSink, IDisposable
{
    const string Layout = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Message:lj}{NewLine}{Exception}";

    static readonly Encoding Text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    static readonly MessageTemplate LinesLost = new MessageTemplateParser().Parse("{Count} lines before this one could not be written.");

    readonly MessageTemplateTextFormatter layout = new(Layout);
    readonly Lock writing = new();
    readonly string path;
    readonly long mostBytes;
    readonly int mostFiles;
    FileStream? stream;
    bool closed;
    int dropped;

    public RollingLog(string path, long mostBytes, int mostFiles)
    {
        (this.path, this.mostBytes, this.mostFiles) = (path, mostBytes, mostFiles);
        stream = Open();
    }

    /// <summary>The name of an older file: "game_001.log" for the one before the newest.</summary>
    public static string Older(string path, int age) =>
        Path.Join(Path.GetDirectoryName(path), $"{Path.GetFileNameWithoutExtension(path)}_{age:000}{Path.GetExtension(path)}");

    public void Emit(LogEvent logEvent)
    {
        var bytes = Format(logEvent);
        lock (writing)
        {
            if (closed)
                return;
            var lost = dropped > 0 ? Format(new(logEvent.Timestamp, LogEventLevel.Warning, null, LinesLost, [new("Count", new ScalarValue(dropped))])) : [];
            dropped = TryWrite([.. lost, .. bytes]) ? 0 : dropped + 1;
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            // The stream holds nothing unwritten, so closing it writes nothing that could fail.
            closed = true;
            stream?.Dispose();
            stream = null;
        }
    }

    byte[] Format(LogEvent logEvent)
    {
        using var line = new StringWriter();
        layout.Format(logEvent, line);
        return Text.GetBytes(line.ToString());
    }

    bool TryWrite(byte[] bytes)
    {
        try
        {
            stream ??= Open();
            if (stream.Length > 0 && stream.Length + bytes.Length > mostBytes)
            {
                stream.Dispose();
                stream = null;
                Roll();
                stream = Open();
            }

            Append(stream, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next line opens the file again, which finds it wherever the disk has made room or the roll has left it.
            stream?.Dispose();
            stream = null;
            return false;
        }
    }

    // A line that the disk took only in part is cut off again, so that the next one starts on its own.
    static void Append(FileStream stream, byte[] bytes)
    {
        var start = stream.Length;
        try
        {
            stream.Write(bytes);
        }
        catch (IOException)
        {
            try
            {
                stream.SetLength(start);
            }
            catch (IOException)
            {
                // The part line stays.
            }

            throw;
        }
    }

    // Unbuffered, so that each line reaches the file in its own write, or fails there, and never later when the file is closed.
    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    void Roll()
    {
        try
        {
            File.Delete(Older(path, mostFiles - 1));
            for (var age = mostFiles - 2; age >= 1; age--)
            {
                if (File.Exists(Older(path, age)))
                    File.Move(Older(path, age), Older(path, age + 1));
            }

            File.Move(path, Older(path, 1));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The newest file then grows past its bound, which is better than losing what comes next.
        }
    }
}
