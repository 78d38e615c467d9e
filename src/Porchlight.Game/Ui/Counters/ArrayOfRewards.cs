using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>A bubble of rewards that shows for a second, or until the next click or key.</summary>
public sealed class ArrayOfRewards : Component
{
    const float FadeSeconds = 0.1f;
    const float HoldSeconds = 1;
    const float IconSize = 110;
    const float Gap = 24;
    const float SidePadding = 40;
    const float TailReach = 60;
    const float TailLength = 24;
    const float StackPadding = 30;

    public required List<RewardIcon> rewardsIcons;
    public required CanvasGroup canvasGroup;
    public required SceneObject tail;

    SceneObject? fadeAnimation;
    IDisposable? fadeDisposable;

    /// <summary>
    /// The bubble's tail points at the position that it is shown at, from above it, from below where what it points at has no
    /// room above, or from its right with the rewards stacked, where a list's neighbouring rows must stay readable.
    /// </summary>
    public static SceneObject Build(int capacity = 4, Opening opening = Opening.Above)
    {
        var icons = Enumerable.Range(0, capacity).Select(_ => RewardIcon.Build(IconSize)).ToList();
        var bubble = opening == Opening.Beside
            ? Bubble(IconSize + 2 * StackPadding, 0, icons).Docked(Alignment.Left, TailLength)
                .With(new ColumnLayout { Gap = Gap, Padding = new(StackPadding, SidePadding / 2, StackPadding, SidePadding / 2) }, new SizeFitter { FitsHeight = true })
            : Bubble(0, 190, icons).Docked(opening == Opening.Below ? Alignment.Top : Alignment.Bottom, 0, opening == Opening.Below ? -TailLength : TailLength)
                .With(new RowLayout { Gap = Gap, Padding = new(SidePadding, 0, SidePadding, 24) }, new SizeFitter { FitsWidth = true });
        var tail = bubble.Child("Tail").Floating();
        if (opening == Opening.Below)
            tail.Pinned(Alignment.Top, 0, 5).Change(upwards => upwards.LocalScale = new(1, -1, 1));
        if (opening == Opening.Beside)
            tail.Pinned(Alignment.Left, -5).Change(leftwards => leftwards.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2));
        return Box("ArrayOfRewards", 0, 0, bubble)
            .With(new CanvasGroup { Alpha = 0, BlocksRays = false }, out var group)
            .With(new ArrayOfRewards
            {
                rewardsIcons = [.. icons.Select(icon => icon.Require<RewardIcon>())],
                canvasGroup = group,
                tail = tail,
                opening = opening,
            });
    }

    /// <summary>Where the bubble opens from the point that its tail touches.</summary>
    public enum Opening { Above, Below, Beside }

    public Opening opening;

    float Width => Length(SidePadding);

    float Length(float padding) => rewardsIcons.Count(icon => icon.Owner.Active) is var count and > 0
        ? count * IconSize + (count - 1) * Gap + 2 * padding
        : 0;

    /// <summary>
    /// Puts the tail's tip on a point of the parent, with the bubble slid along as far as it must to stay between two limits
    /// (the left one wins where it cannot).
    /// </summary>
    public void PointAt(Vector2 tip, float leftLimit, float rightLimit)
    {
        var half = Width / 2;
        var x = MathF.Max(leftLimit + half, MathF.Min(tip.X, rightLimit - half));
        var reach = MathF.Max(0, half - TailReach);
        Owner.Rect.Position = tip with { X = x };
        tail.Rect.Position = tail.Rect.Position with { X = Math.Clamp(tip.X - x, -reach, reach) };
    }

    /// <summary>For a bubble that opens beside its point: slides it up or down to stay between two heights of the parent.</summary>
    public void PointAcross(Vector2 tip, float lowLimit, float highLimit)
    {
        var half = Length(SidePadding / 2) / 2;
        var y = MathF.Max(lowLimit + half, MathF.Min(tip.Y, highLimit - half));
        var reach = MathF.Max(0, half - TailReach);
        Owner.Rect.Position = tip with { Y = y };
        tail.Rect.Position = tail.Rect.Position with { Y = Math.Clamp(tip.Y - y, -reach, reach) };
    }

    public void Init(IReadOnlyList<(RewardType Type, string Amount)> rewards)
    {
        foreach (var (i, icon) in rewardsIcons.Index())
        {
            icon.Owner.Active = i < rewards.Count;
            if (i < rewards.Count)
                icon.Set(rewards[i].Type, rewards[i].Type.AmountText(rewards[i].Amount));
        }
    }

    /// <summary>
    /// Shows the rewards with the tail's tip at a point of the world. Given a box of the world, the bubble slides along as far as
    /// it must to stay inside its width, as a tooltip at the end of a list does.
    /// </summary>
    public void Show(IReadOnlyList<(RewardType Type, string Amount)>? rewards, Vector3 position, Rect? within = null)
    {
        if (rewards is null)
            return;
        if (Interrupt())
            Hide(FadeIn);
        else
            FadeIn();

        void FadeIn()
        {
            if (!this.Exists())
                return;
            Init(rewards);
            Owner.Position = position;
            if (within is { } box && Owner.Parent is { } parent)
            {
                var (low, high) = (parent.ToLocal(new(box.X, box.Y, 0)), parent.ToLocal(new(box.Right, box.Top, 0)));
                if (opening == Opening.Beside)
                    PointAcross(parent.ToLocal(position).XY(), low.Y, high.Y);
                else
                    PointAt(parent.ToLocal(position).XY(), low.X, high.X);
            }

            fadeAnimation = FloatAnimator.CreateNewAnimation(SetAlpha, 0, 1, FadeSeconds, Hold);
        }
    }

    public void Hide(Action? onFinish = null) =>
        fadeAnimation = FloatAnimator.CreateNewAnimation(SetAlpha, canvasGroup.Alpha, 0, FadeSeconds, onFinish);

    public void SetAlpha(float value)
    {
        if (canvasGroup.Exists())
            canvasGroup.Alpha = value;
    }

    protected override void OnUpdate()
    {
        if ((Input.PointerPressed || Input.KeyStrokes.Count > 0) && Interrupt())
            Hide();
    }

    void Hold() => fadeDisposable = Timers.After(HoldSeconds, () =>
    {
        if (IsRunning)
            Hide();
    });

    /// <summary>Stops the fade and the wait, and answers whether there was either.</summary>
    bool Interrupt()
    {
        var wasShowing = fadeAnimation.Exists() || fadeDisposable is not null;
        fadeAnimation.DestroyIfNotNull();
        fadeDisposable?.Dispose();
        return wasShowing;
    }
}
