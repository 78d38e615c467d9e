namespace Porchlight.Render;

/// <summary>Base of everything that flashes, flies or bursts on the board.</summary>
public abstract class IEffect : ILiveContent
{
    /// <summary>Sends the effect back to its pool, or destroys it, once it is complete.</summary>
    public bool killAfterLifetime = true;

    public AudioClip[] create = [];
    public AudioClip[] destroy = [];

    readonly List<ClipPlayer> animations = [];
    SetSpriteColor[]? tinted;
    Routine? killTimer;
    bool initialized;

    public bool isStarted { get; private set; }

    protected ContentAnimator? animator { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        animations.Clear();
        Owner.CollectInChildren(animations);
        animator = Owner.Find<ContentAnimator>();
        initialized = true;
    }

    /// <summary>Lets the next <see cref="Play"/> start the effect again.</summary>
    public virtual void Restart() => isStarted = false;

    public abstract bool IsComplete();

    public abstract void Launch();

    public void Play()
    {
        if (!initialized)
            Initialize();
        if (isStarted)
            return;

        if (Owner.Parent is null && FieldAssistant.main.Exists())
            Owner.SetParent(FieldAssistant.main.sceneFolder);
        Owner.Find<Trail>()?.Clear();
        isStarted = true;
        Launch();
        PlayDefaultClips();

        killTimer?.Stop();
        if (killAfterLifetime)
            killTimer = StartRoutine(KillTimer());
    }

    public void Repaint(ItemColor color)
    {
        foreach (var part in tinted ??= [.. Owner.FindAllInChildren<SetSpriteColor>(includeInactive: true)])
            part.SetColor(color, changeAlpha: false);
    }

    protected static void PlaySound(AudioClip[] takes)
    {
        if (takes.Length > 0)
            Manager.Find<AudioManager>()?.Play(takes);
    }

    /// <summary>The effect is over and about to be put away.</summary>
    protected virtual void OnFinished() { }

    void PlayDefaultClips()
    {
        foreach (var player in animations)
        {
            if (player.AutoPlay is { } clip)
                player.Play(clip);
        }
    }

    IEnumerator KillTimer()
    {
        while (!IsComplete())
            yield return null;
        OnFinished();
        EffectPools.Get.ReturnEffect(this);
    }
}
