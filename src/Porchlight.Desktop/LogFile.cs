using Serilog;
using Serilog.Core;
using Serilog.Events;
using Log = Porchlight.Engine.Log;

namespace Porchlight.Desktop;

/// <summary>Writes the game's log into the data folder, in a few files of bounded size, the newest always under the one name.</summary>
sealed class LogFile : IDisposable
{
    const int MostBytesPerFile = 1 << 20;
    const int MostFiles = 3;

    readonly Logger file;

    public LogFile(string path, long mostBytesPerFile = MostBytesPerFile)
    {
        file = new LoggerConfiguration().WriteTo.Sink(new RollingLog(path, mostBytesPerFile, MostFiles)).CreateLogger();
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        file.Dispose();
    }

    static LogEventLevel Severity(LogLevel level) => level switch
    {
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Fatal,
    };

    void Write(LogEntry entry) => file.Write(Severity(entry.Level), entry.Exception, "{Text:l}", entry.Message);
}
