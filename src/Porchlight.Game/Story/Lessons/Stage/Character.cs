namespace Porchlight.Lessons;

/// <summary>
/// Someone who gives a lesson from a lower corner of the screen. On a level the figure stands in the gap beside the board, shrunk to
/// that gap, and sinks below the edge of the screen far enough to keep clear of the goals and of a lifted button with its hand.
/// Where the boosters beside the board leave no room to stand readable, or stand between it and its speech bubble, it crosses to
/// the other lower corner. Where its voice stands so that the bubble's tail would cross a panel of the level on the way to it, it sinks
/// further, until the tail passes below the panel.
/// </summary>
public sealed class Character : StagePiece
{
    // How much of the figure may sink below the screen: the head and shoulders stay in sight.
    const float DeepestSink = 0.7f;
    const float SmallestShare = 0.3f;
    const float ReadableBesideBoosters = 0.55f;
    // The board's wooden frame and a little air, as a share of a cell.
    const float FrameShare = 0.35f;
    const float Air = 16;
    const float SinkStep = 8;

    /// <summary>The size of a pose's picture, in the units of the lesson's canvas, at full size.</summary>
    public Vector2 figureSize = new(420, 645);
    /// <summary>Where the bubble's tail ends on the figure, in the same units, measured from its lower outer corner.</summary>
    public Vector2 voice = new(365, 300);

    List<CharacterPose> poses = [];
    float fullScale;
    // The corner that the lesson put the figure in; it crosses over only while that one has no room.
    bool? homeOnRight;

    public CharacterPose? currentPose { get; private set; }

    /// <summary>An unknown name leaves the character unseen.</summary>
    public void SetPose(string poseName)
    {
        currentPose = poses.Find(pose => pose.Owner.Name == poseName);
        poses.ForEach(pose => pose.Owner.Active = pose == currentPose);
    }

    protected override void OnCreated()
    {
        poses = Owner.FindAllInChildren<CharacterPose>(includeInactive: true);
        poses.ForEach(pose => pose.Owner.Active = false);
    }

    protected override void OnLateUpdate()
    {
        if (fullScale == 0)
            fullScale = MathF.Abs(Owner.LocalScale.Y);
        if (Owner.FindInParents<Canvas>() is not { ScaleFactor: > 0 } canvas)
            return;

        homeOnRight ??= Owner.Rect.AnchorMin.X > 0.5f;
        var (share, sink, onRight) = Fit(canvas, homeOnRight.Value);
        Owner.Rect.AnchorMin = Owner.Rect.AnchorMax = new(onRight ? 1 : 0, 0);
        Owner.LocalScale = new((onRight ? -1 : 1) * fullScale * share, fullScale * share, 1);
        Owner.Rect.Position = new(0, -sink);
    }

    // In the canvas's units, measured up from the bottom left corner of the screen, as the screen's rectangles are.
    (float Share, float Sink, bool OnRight) Fit(Canvas canvas, bool home)
    {
        var units = canvas.ScaleFactor;
        var screen = Screen.Size / units;
        var board = BoardOnScreen() is { } shown ? Scaled(shown, 1 / units) : (Rect?)null;
        var obstacles = Obstacles(withBoosters: true).ToList();
        List<Rect> panels = [.. obstacles, .. Column()];

        // A full column of boosters on the figure's side would leave it too small to read, or the bubble's tail would have to cross
        // the column to reach it: it then crosses to the other corner, if that one holds it readable with its tail clear. Where the
        // tail crosses a panel in both, the figure sinks further, as far as the head and shoulders allow, in the corner where most
        // of it stays in sight; at 21:9 the tail then runs below the goals' panel and its number. Failing that it stands over the
        // lowest boosters, as before.
        (bool OnRight, (float Share, float Sink) Fit)[] corners =
            [.. ((bool[])[home, !home]).Select(onRight => (onRight, FitUnder(obstacles, Widest(board, onRight, screen), onRight, screen, units)))];
        bool IsClear(bool onRight, (float Share, float Sink) fit) =>
            fit.Share >= ReadableBesideBoosters && !TailCrossesAny(panels, VoiceAt(fit, onRight, screen), screen, units);
        foreach (var (onRight, fit) in corners)
        {
            if (IsClear(onRight, fit))
                return (fit.Share, fit.Sink, onRight);
        }

        var sunk = corners.Select(corner => (corner.OnRight, Fit: SunkUnderTail(corner.Fit, panels, corner.OnRight, screen, units)))
            .Where(corner => IsClear(corner.OnRight, corner.Fit))
            .OrderByDescending(corner => figureSize.Y * corner.Fit.Share - corner.Fit.Sink).ToList();
        if (sunk is [var best, ..])
            return (best.Fit.Share, best.Fit.Sink, best.OnRight);

        var standing = Obstacles(withBoosters: false).ToList();
        var over = FitUnder(standing, Widest(board, home, screen), home, screen, units);
        over = SunkUnderTail(over, [.. standing, .. Column()], home, screen, units);
        return (over.Share, over.Sink, home);
    }

    // The least further sink, within the deepest, that takes the tail clear of the panels; none where no sink does.
    (float Share, float Sink) SunkUnderTail((float Share, float Sink) fit, List<Rect> panels, bool onRight, Vector2 screen, float units)
    {
        var deepest = DeepestSink * figureSize.Y * fit.Share;
        for (var sink = fit.Sink; sink <= deepest; sink += SinkStep)
        {
            if (!TailCrossesAny(panels, VoiceAt((fit.Share, sink), onRight, screen), screen, units))
                return (fit.Share, sink);
        }

        return fit;
    }

    Vector2 VoiceAt((float Share, float Sink) fit, bool onRight, Vector2 screen) =>
        new(onRight ? screen.X - voice.X * fit.Share : voice.X * fit.Share, voice.Y * fit.Share - fit.Sink);

    static bool TailCrossesAny(List<Rect> shown, Vector2 voiceAt, Vector2 screen, float units) =>
        shown.Any(rect => SpeechBubble.TailCrosses(screen, voiceAt, Scaled(rect, 1 / units)));

    float Widest(Rect? board, bool onRight, Vector2 screen)
    {
        var gap = board is { } box ? onRight ? screen.X - box.Right - Air : box.X - Air : screen.X;
        return Math.Clamp(gap / figureSize.X, SmallestShare, 1);
    }

    (float Share, float Sink) FitUnder(List<Rect> shown, float widest, bool onRight, Vector2 screen, float units)
    {
        var share = widest;
        var obstacles = shown.Select(rect => Scaled(rect, 1 / units)).Where(rect => rect.Y > 0).ToList();
        for (var tries = 0; ; tries++)
        {
            var (width, height) = (figureSize.X * share, figureSize.Y * share);
            var (left, right) = onRight ? (screen.X - width, screen.X) : (0, width);
            // The top of the figure goes under the lowest of what stands above it.
            var ceiling = obstacles.Where(rect => rect.Right > left && rect.X < right).Select(rect => rect.Y - Air)
                .DefaultIfEmpty(screen.Y).Min();
            var sink = MathF.Max(0, height - ceiling);
            if (sink <= DeepestSink * height || share <= SmallestShare || tries > 8)
                return (share, MathF.Min(sink, DeepestSink * height));
            share = MathF.Max(SmallestShare, ceiling / ((1 - DeepestSink) * figureSize.Y));
        }
    }

    // What the figure must leave in view: the moves and the goals, the boosters with their counts, and a button that a lesson has
    // lifted together with the hand that points at it. The score meter below the goals may lie under the figure. A count
    // sits outside its button, so both are kept clear: at 16:9 the guide's head stood over the mallet's badge.
    static IEnumerable<Rect> Obstacles(bool withBoosters)
    {
        if (World.Find<Porchlight.Level.MinigameStatusPanel>() is { IsRunning: true } status)
        {
            yield return Canvas.ScreenRectOf(status.moveAnimator.Owner);
            yield return Canvas.ScreenRectOf(status.goalPanel);
        }

        if (withBoosters && World.Find<States.MinigameConnector>() is { IsRunning: true })
        {
            foreach (var booster in World.FindAll<BoosterCounterButton>())
            {
                foreach (var part in (SceneObject[])[booster.Owner, booster.counterHolder, booster.counters])
                {
                    if (part.ActiveInScene && part.HasRect)
                        yield return Canvas.ScreenRectOf(part);
                }
            }
        }

        if (Manager.Find<OverlayManager>()?.overlay.selector is { Owner.Active: true, selectedObject: { } lifted } selector)
        {
            yield return Canvas.ScreenRectOf(lifted);
            yield return Canvas.ScreenRectOf(selector.hand);
        }
    }

    // The panel of the moves and the goals, as a whole with the plate of the level's number below it. The figure may stand over
    // its lower end, but the bubble's tail should not cross it.
    static IEnumerable<Rect> Column()
    {
        if (World.Find<Porchlight.Level.MinigameStatusPanel>() is not { IsRunning: true } status)
            yield break;
        foreach (var part in (SceneObject[])[status.leftPanelImage.Owner, status.levelPlate])
        {
            if (part.ActiveInScene)
                yield return Canvas.ScreenRectOf(part);
        }
    }

    /// <summary>Where the cells in play and their frame are drawn, in screen pixels; none while no board is in play.</summary>
    static Rect? BoardOnScreen()
    {
        if (SessionInfo.current is null || Slot.AllActive.Count == 0 || !GameCamera.camera.Exists())
            return null;
        var camera = GameCamera.camera;
        var cell = Project.main.slot_offset * Screen.Height / (2 * camera.Size) * (1 + 2 * FrameShare);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        Rect? board = null;
        foreach (var slot in Slot.AllActive.Values)
        {
            var box = Rect.Around(camera.WorldToScreen(slot.Owner.Position).XY(), new Vector2(cell));
            if (!box.Overlaps(screen))
                continue;
            board = board is { } sofar ? Rect.Between(Vector2.Min(sofar.Min, box.Min), Vector2.Max(sofar.Max, box.Max)) : box;
        }
        return board;
    }

    static Rect Scaled(Rect rect, float by) => new(rect.Min * by, rect.Size * by);
}
