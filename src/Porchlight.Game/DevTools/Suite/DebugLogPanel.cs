using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>
/// The newest lines of the log, in the bottom left corner of the screen, for a developer who plays without the overlay. It keeps
/// low and narrow, so that the developers' own controls above it stay in view; a long line is cut off at its edge.
/// </summary>
public sealed class DebugLogPanel : Component
{
    const int LongestMessage = 256;
    const float LineHeight = 36;
    const float Width = 560;

    public required SceneObject lineTemplate;
    public required SceneObject textParent;
    public int count = 4;
    public SceneObject? canvas;

    // Lines can come from other threads.
    readonly Queue<string> logQueue = [];
    readonly Queue<LogsTestsTab.LogType> typeQueue = [];
    Label[] text = [];

    /// <summary>Behind an <see cref="ActivateWhenDeveloper"/>, so that only a developer sees it.</summary>
    public static SceneObject Build() =>
        Box("DebugLog",
                Plate(Width + 40, 0, Column(0).Docked(Alignment.TopLeft, 20, -12).Out(out var lines))
                    .With(new RectMask())
                    .Docked(Alignment.BottomLeft, 16, 16)
                    .With(new DebugLogPanel
                    {
                        textParent = lines,
                        lineTemplate = new SceneObject("Line").Sized(Width, LineHeight)
                            .With(new Label { FontSize = 28, Alignment = Alignment.Left, IsRich = false, IsRayTarget = false, Wraps = false }),
                    })
                    .Out(out var panel))
            .With(new ActivateWhenDeveloper { objects = [panel] });

    protected override void OnCreated()
    {
        text = [.. Enumerable.Range(0, count).Select(_ => lineTemplate.Clone(textParent).Require<Label>())];
        Owner.Rect.SizeDelta = Owner.Rect.SizeDelta with { Y = count * LineHeight + 24 };
        Log.Written += HandleLog;
    }

    void HandleLog(LogEntry entry)
    {
        var type = LogsTestsTab.TypeOf(entry.Level);
        var line = $"[{type}] : {entry.Message[..Math.Min(LongestMessage, entry.Message.Length)]}";
        lock (logQueue)
        {
            logQueue.Enqueue(line);
            typeQueue.Enqueue(type);
            if (logQueue.Count > text.Length)
                (_, _) = (logQueue.Dequeue(), typeQueue.Dequeue());
        }
    }

    protected override void OnUpdate()
    {
        lock (logQueue)
        {
            var index = 0;
            foreach (var (line, level) in logQueue.Zip(typeQueue))
                (text[index].Text, text[index++].Color) = (line, ColorOf(level));
        }
    }

    protected override void OnDestroyed() => Log.Written -= HandleLog;

    static Color ColorOf(LogsTestsTab.LogType type) => type switch
    {
        LogsTestsTab.LogType.Error => new(1, 0.35f, 0.3f),
        LogsTestsTab.LogType.Warning => new(1, 0.92f, 0.016f),
        LogsTestsTab.LogType.Exception => new(1, 0.3f, 1),
        _ => Color.White,
    };
}
