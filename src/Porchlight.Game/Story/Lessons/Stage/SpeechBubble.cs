namespace Porchlight.Lessons;

/// <summary>One line of a lesson, with a tail that stays on the speaker.</summary>
public sealed class SpeechBubble : StagePiece
{
    /// <summary>The balloon's size, and the height of its middle above the bottom of the screen, in the lesson canvas's units.</summary>
    public static readonly Vector2 BalloonSize = new(960, 220);
    public const float BalloonLift = 126;
    /// <summary>How wide the tail is where it leaves the middle of the balloon; it narrows to a point at the speaker.</summary>
    public const float TailWidth = 240;

    /// <summary>One unit long, with its tip at its origin. It is stretched from the speaker to the middle of its parent.</summary>
    public required SceneObject arrow;
    public required Label label;
    /// <summary>Takes a tap anywhere.</summary>
    public required Button clickHandler;

    /// <summary>Takes a tap on the balloon only, while the rest of the screen is left to what lies under it.</summary>
    public required Button balloonHandler;

    SceneObject? arrowConnector;

    public bool clicked { get; private set; }

    public override void Initialize()
    {
        clickHandler.Owner.Active = balloonHandler.Owner.Active = false;
        clickHandler.AddClickListener(OnClick);
        balloonHandler.AddClickListener(OnClick);
    }

    public void Say(string text, Character? speaker)
    {
        label.Text = text;
        arrowConnector = speaker.Exists() ? speaker.currentPose?.bubbleConnector : null;
        arrow.Active = arrowConnector is not null;
        if (arrowConnector is not null)
            arrow.LocalScale = arrow.LocalScale with { X = arrowConnector.Position.X < arrow.Position.X ? 1 : -1 };
        (clicked, clickHandler.Owner.Active, balloonHandler.Owner.Active) = (false, true, false);
    }

    public void OnClick() => (clicked, clickHandler.Owner.Active, balloonHandler.Owner.Active) = (true, false, false);

    /// <summary>Leaves the presses for what lies under the line, which then waits for something else than a tap.</summary>
    public void LetPressesThrough() => clickHandler.Owner.Active = balloonHandler.Owner.Active = false;

    /// <summary>Takes only the presses on the balloon, and leaves the others for what lies under the line.</summary>
    public void LetPressesBesideThrough() => (clickHandler.Owner.Active, balloonHandler.Owner.Active) = (false, true);

    protected override void OnLateUpdate()
    {
        if (!arrowConnector.Exists() || !arrow.Active)
            return;

        var tip = arrow.Parent!.ToLocal(arrowConnector.Position).XY();
        arrow.LocalPosition = tip.WithZ();
        arrow.LocalAngle = float.RadiansToDegrees(MathF.Atan2(tip.Y, tip.X)) + 90;
        arrow.LocalScale = arrow.LocalScale with { Y = tip.Length() };
    }

    /// <summary>How much of <paramref name="rect"/> the tail, drawn from the balloon's middle to a speaker's voice at
    /// <paramref name="tip"/>, lies over: an area, all in the canvas's units on a screen of <paramref name="screen"/>.</summary>
    public static float TailCover(Vector2 screen, Vector2 tip, Rect rect)
    {
        var root = new Vector2(screen.X / 2, BalloonLift);
        if (tip == root)
            return 0;
        var across = Vector2.Normalize(new Vector2(root.Y - tip.Y, tip.X - root.X)) * (TailWidth / 2);
        List<Vector2> shape = [root - across, root + across, tip];
        // Cut the triangle down to the rectangle, one side at a time, and measure what is left.
        shape = Cut(shape, point => point.X - rect.X);
        shape = Cut(shape, point => rect.Right - point.X);
        shape = Cut(shape, point => point.Y - rect.Y);
        shape = Cut(shape, point => rect.Top - point.Y);
        var area = 0f;
        for (var i = 0; i < shape.Count; i++)
        {
            var (a, b) = (shape[i], shape[(i + 1) % shape.Count]);
            area += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(area) / 2;
    }

    // What of a polygon lies where the side's measure is not negative.
    static List<Vector2> Cut(List<Vector2> shape, Func<Vector2, float> inside)
    {
        var kept = new List<Vector2>(shape.Count + 2);
        for (var i = 0; i < shape.Count; i++)
        {
            var (a, b) = (shape[i], shape[(i + 1) % shape.Count]);
            var (da, db) = (inside(a), inside(b));
            if (da >= 0)
                kept.Add(a);
            if (da >= 0 != db >= 0)
                kept.Add(a + (b - a) * (da / (da - db)));
        }
        return kept;
    }
}
