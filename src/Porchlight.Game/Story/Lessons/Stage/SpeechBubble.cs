namespace Porchlight.Lessons;

/// <summary>One line of a lesson, with a tail that stays on the speaker.</summary>
public sealed class SpeechBubble : StagePiece
{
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
}
