using System.Text;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;

namespace Porchlight.Desktop;

/// <summary>
/// Keeps the log in a file that is always the newest, whatever has been written before: once it is full it moves to "_001", the
/// one there to "_002" and so on, and the oldest is deleted. So whoever opens the folder finds the latest lines under the name
/// that the README gives.
/// </summary>
sealed class RollingLog : ILogEventSink, IDisposable
{
    const string Layout = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Message:lj}{NewLine}{Exception}";

    static readonly Encoding Text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    readonly MessageTemplateTextFormatter layout = new(Layout);
    readonly Lock writing = new();
    readonly string path;
    readonly long mostBytes;
    readonly int mostFiles;
    FileStream? stream;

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
        using var line = new StringWriter();
        layout.Format(logEvent, line);
        var bytes = Text.GetBytes(line.ToString());
        lock (writing)
        {
            if (stream is null)
                return;
            if (stream.Length > 0 && stream.Length + bytes.Length > mostBytes)
            {
                stream.Dispose();
                stream = null;
                Roll();
                stream = Open();
            }

            stream.Write(bytes);
            stream.Flush();
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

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
