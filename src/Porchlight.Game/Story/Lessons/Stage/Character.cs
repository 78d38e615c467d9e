using System.Runtime.InteropServices;

namespace Porchlight.Lessons;

/// <summary>
/// Someone who gives a lesson from a lower corner of the screen. On a level the figure stands in the gap beside the board, shrunk to
/// that gap, and sinks below the edge of the screen as far as its face allows, so that it and its speech bubble's tail keep clear of
/// the moves, the goals, the boosters with their counts and a lifted button with its hand, and of the level's number unless that
/// would leave the figure a speck in the corner. It takes the corner, size and depth that leave all of those in view; where none
/// does, the one that hides the least of them.
/// </summary>
public sealed class Character : StagePiece
{
    const float SmallestShare = 0.3f;
    // Smaller than this the figure reads as a speck in a corner, and the level's number gives way to it.
    const float LeastReadable = 0.55f;
    const float ReadableBesideBoosters = 0.55f;
    const float ShareStep = 0.025f;
    const float Air = 16;
    const float SinkStep = 8;
    // Less than this, in the canvas's square units, is taken for nothing hidden.
    const float Speck = 1;

    /// <summary>The size of a pose's picture, in the units of the lesson's canvas, at full size.</summary>
    public Vector2 figureSize = new(420, 645);
    /// <summary>Where the bubble's tail ends on the figure, in the same units, measured from its lower outer corner.</summary>
    public Vector2 voice = new(365, 300);
    /// <summary>How high the chin stands above the figure's lower edge, in the same units. The figure sinks no further than that, so
    /// that the face stays whole on screen.</summary>
    public float chin = 340;

    List<CharacterPose> poses = [];
    float fullScale;
    // The corner that the lesson put the figure in; it crosses over only while that one has no room.
    bool? homeOnRight;
    // The last fit, kept while nothing that it was worked out from has moved. What it is worked out from is gathered every frame,
    // into lists that are kept, so that a lesson waiting for the player allocates nothing.
    readonly List<Rect> covered = [];
    readonly List<Rect> crossed = [];
    readonly List<Rect> given = [];
    readonly List<Rect> lastGiven = [];
    readonly List<BoosterCounterButton> boosters = [];
    (Rect Area, SceneObject PointedAt)? handSwept;
    (float Share, float Sink, bool OnRight)? lastFit;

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
        var board = GameCamera.BoardOnScreen() is { } shown ? Scaled(shown, 1 / units) : (Rect?)null;
        // With a little air around each.
        covered.Clear();
        CollectObstacles(covered);
        for (var i = 0; i < covered.Count; i++)
            covered[i] = Aired(Scaled(covered[i], 1 / units));
        crossed.Clear();
        crossed.AddRange(covered);
        if (Column() is { } column)
            crossed.Add(Aired(Scaled(column, 1 / units)));
        // The level's number matters less than a figure large enough to read: where only a speck in the corner keeps it clear, the
        // figure stands over it.
        var plate = LevelPlate() is { } number ? Aired(Scaled(number, 1 / units)) : (Rect?)null;
        given.Clear();
        given.Add(new(screen, new(home ? 1 : 0, 0)));
        given.Add(board ?? default);
        given.Add(plate ?? default);
        given.AddRange(covered);
        given.AddRange(crossed);
        if (lastFit is { } last && CollectionsMarshal.AsSpan(given).SequenceEqual(CollectionsMarshal.AsSpan(lastGiven)))
            return last;
        lastGiven.Clear();
        lastGiven.AddRange(given);

        // Every corner, size and depth that keeps the whole face on screen and the figure off the board. Of those that hide nothing,
        // the first is one that is no speck, then one that leaves the level's number clear, one large enough to read beside the
        // boosters, the lesson's own corner, the largest and the least sunk; failing all of them, the one that hides the least.
        (float Share, float Sink, bool OnRight) best = (SmallestShare, 0, home);
        var bestOrder = (Hidden: float.MaxValue, Speck: true, OverNumber: float.MaxValue, Unreadable: true, Away: true, Smaller: 0f,
            Sink: 0f);
        foreach (var onRight in (bool[])[home, !home])
        {
            var widest = Widest(board, onRight, screen);
            for (var share = widest; share >= SmallestShare - ShareStep / 2; share -= ShareStep)
            {
                var (width, height) = (figureSize.X * share, figureSize.Y * share);
                for (var sink = 0f; sink <= chin * share; sink += SinkStep)
                {
                    var figure = new Rect(onRight ? screen.X - width : 0, -sink, width, height);
                    var tip = VoiceAt((share, sink), onRight, screen);
                    var hidden = covered.Sum(rect => Overlap(figure, rect))
                        + crossed.Sum(rect => SpeechBubble.TailCover(screen, tip, rect));
                    var overNumber = plate is { } over ? Overlap(figure, over) + SpeechBubble.TailCover(screen, tip, over) : 0;
                    var order = (Hidden: hidden < Speck ? 0 : hidden, Speck: share < LeastReadable,
                        OverNumber: overNumber < Speck ? 0 : overNumber, Unreadable: share < ReadableBesideBoosters, Away: onRight != home,
                        Smaller: -share, Sink: sink);
                    if (order.CompareTo(bestOrder) < 0)
                        (best, bestOrder) = ((share, sink, onRight), order);
                }
            }
        }
        lastFit = best;
        return best;
    }

    static Rect Aired(Rect rect) => new(rect.X - Air, rect.Y - Air, rect.Width + 2 * Air, rect.Height + 2 * Air);

    static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X)) * MathF.Max(0, MathF.Min(a.Top, b.Top) - MathF.Max(a.Y, b.Y));

    Vector2 VoiceAt((float Share, float Sink) fit, bool onRight, Vector2 screen) =>
        new(onRight ? screen.X - voice.X * fit.Share : voice.X * fit.Share, voice.Y * fit.Share - fit.Sink);

    float Widest(Rect? board, bool onRight, Vector2 screen)
    {
        var gap = board is { } box ? onRight ? screen.X - box.Right - Air : box.X - Air : screen.X;
        return Math.Clamp(gap / figureSize.X, SmallestShare, 1);
    }

    // What the figure must leave in view: the moves, the goals, the boosters with their counts, and a button
    // that a lesson has lifted together with the hand that points at it. The score meter below the goals may lie under the figure.
    // A count sits outside its button, so both are kept clear: at 16:9 the guide's head stood over the mallet's badge.
    void CollectObstacles(List<Rect> into)
    {
        if (World.Find<Porchlight.Level.MinigameStatusPanel>() is { IsRunning: true } status)
        {
            into.Add(Canvas.ScreenRectOf(status.moveAnimator.Owner));
            into.Add(Canvas.ScreenRectOf(status.goalPanel));
        }

        if (World.Find<States.MinigameConnector>() is { IsRunning: true })
        {
            boosters.Clear();
            World.CollectAll(boosters);
            foreach (var booster in boosters)
            {
                AddPart(booster.Owner);
                AddPart(booster.counterHolder);
                AddPart(booster.counters);
            }
        }

        if (Manager.Find<OverlayManager>()?.overlay.selector is { Owner.Active: true, selectedObject: { } lifted } selector)
        {
            into.Add(Canvas.ScreenRectOf(lifted));
            into.Add(HandSweep(lifted, Canvas.ScreenRectOf(selector.hand)));
        }
        else
        {
            handSwept = null;
        }

        void AddPart(SceneObject part)
        {
            if (part.ActiveInScene && part.HasRect)
                into.Add(Canvas.ScreenRectOf(part));
        }
    }

    // The hand bobs while it points, and the fit was worked out anew at every frame of its swing. The figure keeps clear of all the
    // ground that the hand has covered while it points at one thing, which stops growing after a swing.
    Rect HandSweep(SceneObject lifted, Rect hand)
    {
        handSwept = handSwept is ({ } area, var pointedAt) && pointedAt == lifted
            ? (Rect.Between(Vector2.Min(area.Min, hand.Min), Vector2.Max(area.Max, hand.Max)), lifted)
            : (hand, lifted);
        return handSwept.Value.Area;
    }

    static Rect? LevelPlate() =>
        World.Find<Porchlight.Level.MinigameStatusPanel>() is { IsRunning: true, levelPlate: { ActiveInScene: true } plate }
            ? Canvas.ScreenRectOf(plate) : null;

    // The panel of the moves and the goals as a whole. The figure may stand over its lower end, but the bubble's tail should not
    // cross it.
    static Rect? Column() =>
        World.Find<Porchlight.Level.MinigameStatusPanel>() is { IsRunning: true, leftPanelImage.Owner: { ActiveInScene: true } panel }
            ? Canvas.ScreenRectOf(panel) : null;

    static Rect Scaled(Rect rect, float by) => new(rect.Min * by, rect.Size * by);
}
