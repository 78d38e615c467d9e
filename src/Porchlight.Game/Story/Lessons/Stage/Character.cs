namespace Porchlight.Lessons;

/// <summary>
/// Someone who gives a lesson from a lower corner of the screen. On a level the figure stands in the gap beside the board, shrunk to
/// that gap, and sinks below the edge of the screen far enough to keep clear of the goals and of a lifted button with its hand.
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

    /// <summary>The size of a pose's picture, in the units of the lesson's canvas, at full size.</summary>
    public Vector2 figureSize = new(420, 645);

    List<CharacterPose> poses = [];
    float fullScale;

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

        var (share, sink) = Fit(canvas);
        var sign = MathF.Sign(Owner.LocalScale.X);
        Owner.LocalScale = new(sign * fullScale * share, fullScale * share, 1);
        Owner.Rect.Position = new(0, -sink);
    }

    // In the canvas's units, measured up from the bottom left corner of the screen, as the screen's rectangles are.
    (float Share, float Sink) Fit(Canvas canvas)
    {
        var units = canvas.ScaleFactor;
        var screen = Screen.Size / units;
        var onRight = Owner.Rect.AnchorMin.X > 0.5f;
        var board = BoardOnScreen() is { } shown ? Scaled(shown, 1 / units) : (Rect?)null;

        var gap = board is { } box ? onRight ? screen.X - box.Right - Air : box.X - Air : screen.X;
        var widest = Math.Clamp(gap / figureSize.X, SmallestShare, 1);
        var clearOfBoosters = FitUnder([.. Obstacles(withBoosters: true)], widest, onRight, screen, units);
        // A full column of boosters would leave a figure too small to read: it then stands over the lowest of them, as before.
        return clearOfBoosters.Share >= ReadableBesideBoosters
            ? clearOfBoosters
            : FitUnder([.. Obstacles(withBoosters: false)], widest, onRight, screen, units);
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

    // What the figure must leave in view: the goals, the boosters with their counts, and a button that a lesson has lifted together
    // with the hand that points at it. At 16:9 the guide's head stood over the mallet's badge.
    static IEnumerable<Rect> Obstacles(bool withBoosters)
    {
        if (World.Find<Porchlight.Level.MinigameStatusPanel>() is { IsRunning: true, Owner: var goals })
            yield return Canvas.ScreenRectOf(goals);
        if (withBoosters && World.Find<States.MinigameConnector>() is { IsRunning: true } level)
        {
            foreach (var booster in level.boosterView.Children.Concat(level.boosterCounters.Children))
            {
                if (booster.ActiveInScene && booster.HasRect)
                    yield return Canvas.ScreenRectOf(booster);
            }
        }

        if (Manager.Find<OverlayManager>()?.overlay.selector is { Owner.Active: true, selectedObject: { } lifted } selector)
        {
            yield return Canvas.ScreenRectOf(lifted);
            yield return Canvas.ScreenRectOf(selector.hand);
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
