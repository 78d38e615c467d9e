namespace Porchlight.LiveOps;

/// <summary>Base of an event's button in the hub. It counts down to the event's end, and then removes itself.</summary>
public abstract class LiveOpIcon : Component
{
    public required Image icon;
    public required Button button;
    public required Label timerText;
    public float bumpAnimationDelay = 0.75f;

    readonly LiveOpCountdown countdown = new();
    DateTime endTime = DateTime.MaxValue;

    public LiveOp liveOp { get; private set; } = null!;

    public string eventId => liveOp.uiq;

    /// <summary>The time left as every event's timer shows it; null once the end has passed.</summary>
    public static string? LiveopTimer(DateTime endTime) =>
        endTime - Manager.Get<TimeManager>().GetCurrentTime() is var left && left >= TimeSpan.Zero ? TimeText.Of(left) : null;

    public virtual void Init(LiveOp shown, Sprite? sprite, Action? onClicked)
    {
        (liveOp, endTime) = (shown, shown.endDate);
        Owner.Name = $"{GetType().Name}_{eventId}";
        icon.Sprite = sprite ?? icon.Sprite;
        button.AddClickListener(() => onClicked?.Invoke());
        Tween.Pause(this, bumpAnimationDelay).Then(BumpIfDue);
    }

    /// <summary>Reacts to the progress that the last level has brought.</summary>
    public virtual void OnIconBump(int value) { }

    /// <summary>The look that all event icons share. The picture stands until the event's own has been downloaded.</summary>
    protected static SceneObject Frame(string picture, out Image icon, out Button button, out Label timer)
    {
        var frame = HubIcons.Icon("LiveOpIcon", picture, "").Out(out button).Out(out timer);
        frame.Child("Face/Icon").Out(out icon);
        return frame;
    }

    /// <summary>Makes the icon's picture jump.</summary>
    protected static AnimationClip BumpClip(string name) =>
        new AnimationClip(name, 0.4f).Scale("Face/Icon", (0, 1), (0.12f, 1.35f), (0.4f, 1, Ease.OutBack));

    /// <summary>A machine that rests, and plays the clip whenever the trigger of the same name is set.</summary>
    protected static StateMachine Reacting(AnimationClip clip) =>
        new StateMachine("Idle").State("Idle").State(clip, then: "Idle").On(clip.Name, to: clip.Name);

    protected override void OnUpdate()
    {
        if (!countdown.Show(timerText, endTime))
            Owner.Destroy();
    }

    void BumpIfDue()
    {
        var (uiq, amount) = Manager.Get<LiveOpsManager>().GetIconAnimationInfo(eventId);
        if (uiq == eventId)
            OnIconBump(amount);
    }
}
