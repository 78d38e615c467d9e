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

    /// <summary>
    /// An instance of an effect that is made for one use, from the template's spawner pool, ready to <see cref="Play"/> at a place.
    /// It goes back to the pool when it is complete, and until then lives and looks as a fresh clone would.
    /// </summary>
    public static T Spawn<T>(T template, Vector3 position) where T : IEffect
    {
        // One that comes back is put at the top again, so that Play moves it into the board that is on now.
        var effect = template.Owner.Spawn(position, template.Owner.Rotation, spawnedAction: static instance => instance.SetParent(null))
            .Require<T>();
        effect.Restart();
        return effect;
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
