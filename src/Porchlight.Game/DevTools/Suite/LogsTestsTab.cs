using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>The overlay's "Logs" tab: the last lines of the log, from the first opening of the overlay on. A click shows a line's stack.</summary>
public sealed class LogsTestsTab : TestsSuiteState.TestsTab
{
    public const int LOGS_LIMIT = 250;
    const float RowGap = 6;

    // Lines can come from other threads, so the list is shared under a lock.
    static readonly List<Log> logs = [];
    static long serials;

    static readonly Color LogColor = Palette.Cream;
    static readonly Color WarningColor = new(1, 0.92f, 0.016f);
    static readonly Color ErrorColor = new(1, 0.4f, 0.3f);

    readonly Dictionary<LogType, Color> styles = new()
    {
        [LogType.Log] = LogColor,
        [LogType.Warning] = WarningColor,
        [LogType.Error] = ErrorColor,
        [LogType.Assert] = ErrorColor,
        [LogType.Exception] = ErrorColor,
    };

    readonly List<(Log Log, SceneObject Row)> rows = [];
    SceneObject column = null!;

    public LogsTestsTab()
    {
        Engine.Log.Written -= OnLog;
        Engine.Log.Written += OnLog;
    }

    /// <summary>What the engine's log levels are called here.</summary>
    public enum LogType { Error, Assert, Warning, Log, Exception }

    public override string name => "Logs";

    /// <summary>A copy of the kept lines, the oldest first.</summary>
    public static IReadOnlyList<Log> Logs
    {
        get
        {
            lock (logs)
                return [.. logs];
        }
    }

    static void OnLog(LogEntry entry)
    {
        var log = new Log(entry.Message, entry.Exception?.ToString() ?? Environment.StackTrace, TypeOf(entry.Level));
        lock (logs)
        {
            log.serial = ++serials;
            logs.Add(log);
            if (logs.Count > LOGS_LIMIT)
                logs.RemoveAt(0);
        }
    }

    public static LogType TypeOf(LogLevel level) => level switch
    {
        LogLevel.Error => LogType.Error,
        LogLevel.Warning => LogType.Warning,
        LogLevel.Exception => LogType.Exception,
        _ => LogType.Log,
    };

    protected override SceneObject Build()
    {
        rows.Clear();
        return Plate(0, 0,
                ScrollColumn(0, 0, RowGap).Stretched(16).Out(out ScrollView scroll))
            .Stretched(0, TestsSuiteState.MARGIN, 0, TestsSuiteState.MARGIN)
            .Change(_ => FillWidth(column = scroll.Content));
    }

    protected override void Refresh()
    {
        // Nothing new has been logged since the last frame.
        if (rows.Count > 0 && rows[^1].Log.serial == Interlocked.Read(ref serials))
            return;

        var kept = Logs;
        while (rows.Count > 0 && (kept.Count == 0 || rows[0].Log.serial < kept[0].serial))
        {
            rows[0].Row.Destroy();
            rows.RemoveAt(0);
        }

        var newest = rows.Count > 0 ? rows[^1].Log.serial : 0;
        foreach (var log in kept)
        {
            if (log.serial > newest)
                rows.Add((log, Row(log).Spawn(column)));
        }
    }

    SceneObject Row(Log log)
    {
        var row = Column(0,
                TextLines("Message", $"[{log.logType}] {log.condition}", styles[log.logType]),
                TextLines("Stacktrace", log.stacktrace, Palette.Sand).Inactive().Out(out var trace))
            .Named("Log")
            .With(new Image { Color = Color.Clear }, new Button());
        FillWidth(row, fromTop: false);
        row.Require<Button>().AddClickListener(() => trace.Active = log.expanded = !log.expanded);
        return row;
    }

    /// <summary>One line of the log, as the tab keeps it.</summary>
    public sealed class Log(string condition, string stacktrace, LogType logType)
    {
        public readonly string condition = condition;
        public readonly string stacktrace = stacktrace;
        public readonly LogType logType = logType;
        public bool expanded;
        internal long serial;
    }
}
