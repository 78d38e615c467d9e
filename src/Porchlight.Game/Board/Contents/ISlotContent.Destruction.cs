namespace Porchlight.Board;

public abstract partial class ISlotContent
{
    /// <summary>While anything stands in this list, no chip changes its cell.</summary>
    public static readonly List<ILiveContent> gravityLockers = [];

    /// <summary>The template of the effect played at destruction.</summary>
    public IEffect? destroyingEffect;

    public IEffect? effect;
    public bool indestructible;

    /// <summary>The last hit that did more than take a layer.</summary>
    public HitContext? context;

    /// <summary>Set for good once the content starts being destroyed or is hidden.</summary>
    public virtual bool destroying { get; protected set; }

    bool IsSheltered => slot?.block switch
    {
        null => false,
        DogTreatContainer container => !container.canBeHit && birthDate >= SessionInfo.current.rule.Matching.matchDate,
        _ => !isActiveContent,
    };

    /// <summary>Takes a layer, or starts the destruction, and answers what the hit is worth.</summary>
    public virtual int Hit(HitContext? hitContext)
    {
        if (IsSheltered || destroyable is { destroying: true })
            return 0;

        if (layered is { } layers && --layers.layer > 0)
        {
            layers.OnChangeLayer(layers.layer);
            return layers.destroyLayerReward;
        }

        context = hitContext;
        if (destroyable is null)
        {
            Project.onCollectionObjectHit.Raise(this);
            return 0;
        }

        StartRoutine(_Destroying());
        return MinigameManager?.GetFirecrackerPriority(this) ?? 0;
    }

    public void DestroyHard() => StartRoutine(_Destroying(isForced: true, overrideDestroyable: true));

    /// <summary>Removes the content without effects or events.</summary>
    public void Hide()
    {
        destroying = true;
        StopAllRoutines();
        Kill();
    }

    public IEnumerator _Destroying(bool isForced = false, bool overrideDestroyable = false)
    {
        if (indestructible || destroying || (destroyable is null && !overrideDestroyable))
            yield break;

        BeginDestruction();
        if (destroyable is { } self)
        {
            if (this is IBomb { SpawnedByMix: false } and not NodeBomb)
                Project.onBombUsed?.Invoke();
            yield return self.Destroying(isForced);
        }

        FinishDestruction();
    }

    public virtual void OnStartDestroying() => SessionInfo.current.rule.RiseOnClapperValueRaised(destroyValue);

    public virtual void OnEndDestroying() { }

    public override void OnKill()
    {
        gravityLockers.Remove(this);
        StopListening();
        base.OnKill();
    }

    public void PlayEffect()
    {
        if (destroyingEffect.Exists())
            effect = EffectPools.Get.GetEffect(destroyingEffect);
        if (!effect.Exists())
            return;

        effect.Owner.Position = Owner.Position;
        if (colored is { } tinted)
            effect.Repaint(tinted.color);
        effect.Restart();
        effect.Play();
    }

    // Fills the pool while the board is built, rather than in the middle of the first cascade.
    void PrepareEffectPool()
    {
        if (destroyingEffect.Exists() && !EffectPools.Get.HasEffect(destroyingEffect))
            effect = EffectPools.Get.GetEffect(destroyingEffect);
    }

    void BeginDestruction()
    {
        slot?.OnUnpress();
        destroying = true;
        Project.onChipCrush.Raise();
        OnStartDestroying();
        Project.onSlotContentPrepareToDestroy.Raise(this);
        if (this is RocketChip || MinigameManager is { waitForDestroyAnimation: true })
            gravityLockers.Add(this);
        PlayEffect();
    }

    void FinishDestruction()
    {
        gravityLockers.Remove(this);
        OnEndDestroying();
        slot?.DetachContent(this);
        Project.onSlotContentDestroyed.Raise(this);
        Project.onSomeContentDestroyed.Raise();
        Kill();
    }
}
