namespace Porchlight.Headless;

// A widget is named by its object's name, with any of its ancestors' names before it: "Close", "Shop/Close", "Shop/Panel/Close".
public sealed partial class TestGame
{
    const double ClickPatience = 5;
    const float RestingPointsPerFrame = 2;

    /// <summary>The texts of the labels that are active and not faded out, without their tags. Covered ones count too.</summary>
    public IReadOnlyList<string> Texts => TextsOf(World.FindAll<Label>());

    public IReadOnlyList<string> TextsIn(string path) => TextsOf(Find(path).FindAllInChildren<Label>());

    public List<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        return [.. World.Objects().Where(candidate => candidate.Name == names[^1] && IsBelow(candidate.Parent, names.AsSpan(..^1)))];
    }

    /// <summary>The one active object at a path.</summary>
    public SceneObject Find(string path) => FindAll(path) switch
    {
        [var only] => only,
        [] => throw Failure($"There is no active \"{path}\"."),
        var several => throw Failure($"\"{path}\" could be any of {string.Join(", ", several)}."),
    };

    public bool IsShown(string path) => FindAll(path).Exists(IsNotFadedOut);

    public bool CanClick(string path) => FindAll(path).Exists(widget => ObstacleTo(widget) is null);

    /// <summary>Waits a little for a widget to come to rest within reach, and clicks its middle. Of several, the first in reach.</summary>
    public TestGame Click(string path) => Click(() => FindAll(path), path);

    /// <inheritdoc cref="Click(string)"/>
    public TestGame Click(SceneObject widget) => Click(() => widget.ActiveInScene ? [widget] : [], widget.ToString());

    public TestGame Click(Component widget) => Click(widget.Owner);

    /// <summary>Clicks the control whose label shows exactly this text.</summary>
    public TestGame ClickText(string text) =>
        Click(() => [.. World.FindAll<Label>().Where(label => label.PlainText == text).Select(ControlAround)], text);

    public TestGame Hover(string path) => MoveTo(Canvas.ScreenCenterOf(Find(path)));

    /// <summary>Drags from a widget's middle by some points of the screen.</summary>
    public TestGame Drag(string path, Vector2 by, int frames = DragFrames)
    {
        var start = Canvas.ScreenCenterOf(Find(path));
        return Drag(start, start + by, frames);
    }

    static SceneObject ControlAround(Label label) => label.Owner.FindInParents<Control>()?.Owner ?? label.Owner;

    static List<string> TextsOf(List<Label> labels) =>
        [.. from label in labels where label is { IsRunning: true, AlphaInScene: > 0, PlainText: not "" } select label.PlainText];

    static bool IsNotFadedOut(SceneObject? node) =>
        node is null || (node.Find<CanvasGroup>() is not { Enabled: true, Alpha: 0 } && IsNotFadedOut(node.Parent));

    static bool IsBelow(SceneObject? ancestor, ReadOnlySpan<string> names) =>
        names.IsEmpty || (ancestor is not null && IsBelow(ancestor.Parent, ancestor.Name == names[^1] ? names[..^1] : names));

    static string? ObstacleTo(SceneObject widget)
    {
        if (widget.FindInParents<Canvas>() is null)
            return $"{widget} is not on a canvas";

        var point = Canvas.ScreenCenterOf(widget);
        var hit = Pointer.RayCast(point)?.Owner;
        var receiver = Pointer.ClickReceiverAt(point);
        return !new Rect(Vector2.Zero, Screen.Size).Contains(point) ? $"{widget} is off the screen, at {point}"
            : !Pointer.Enabled ? "the pointer is switched off"
            : hit is null ? $"{widget} takes no pointer events"
            : !hit.IsInside(widget) && !(receiver is not null && widget.IsInside(receiver)) ? $"{widget} is covered by {hit}"
            : hit.FindInParents<Control>() is { IsUsable: false } ? $"{widget} is not interactable"
            : null;
    }

    TestGame Click(Func<List<SceneObject>> candidates, string name)
    {
        for (var framesLeft = (int)(ClickPatience / FrameSeconds); framesLeft > 0; framesLeft--)
        {
            var widget = candidates().Find(candidate => ObstacleTo(candidate) is null);
            if (widget is null)
                Frames();
            else if (TryAimAt(widget))
                return PointerDown().PointerUp();
        }

        var reasons = candidates().Select(widget => ObstacleTo(widget) ?? $"{widget} keeps moving").DefaultIfEmpty("no such active object");
        throw Failure($"\"{name}\" cannot be clicked: {string.Join("; ", reasons)}.");
    }

    bool TryAimAt(SceneObject widget)
    {
        MoveTo(Canvas.ScreenCenterOf(widget));
        return widget.ActiveInScene && ObstacleTo(widget) is null
            && Vector2.Distance(Canvas.ScreenCenterOf(widget), Input.PointerPosition) <= RestingPointsPerFrame;
    }
}
