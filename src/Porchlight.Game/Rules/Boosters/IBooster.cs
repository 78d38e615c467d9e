namespace Porchlight.Rules;

/// <summary>Base of the one-shot tools that act on the board. What a booster puts on the board ends with it.</summary>
public abstract class IBooster : ILiveContent, IAnimated
{
    static readonly Material grey = new Material().SetFloat(Material.Desaturate, 1);

    public AudioClip? onRunClip;

    /// <summary>What the score meter gains from a use.</summary>
    public int value;
    public Sprite? icon;

    /// <summary>The strength of one use, set anew before each.</summary>
    public int count = 5;

    /// <summary>The key of the strength in <see cref="PassiveBoostersModel"/>.</summary>
    public string keyOverrideCount = "";

    /// <summary>The template's name, by which the inventory, the server and the statistics know the booster.</summary>
    public string Name => Owner.Name;

    protected AudioSource? source { get; private set; }

    protected static MatchThreeSwapRule Rule => SessionInfo.current.rule;

    public static List<Slot> GetTargetSlots() =>
        Slot.GetInteractiveSlots().FindAll(slot => slot.block is not UndeadBlocker || slot.isCovered);

    public static string GetTutorialDescription() => Texts.Get("passive.boosters.lock.tutorial", "Boosters are locked on this level");

    public override void Initialize() => source = Owner.Find<AudioSource>();

    public override void OnKill()
    {
        StopAllRoutines();
        this.KillTweens();
        BoosterAssistant.main.Forget(this);
    }

    public IEnumerable<string> GetAnimationNames() => [];

    public int GetCount() => Manager.Get<ModelManager>().passiveBoosters.GetCount(keyOverrideCount);

    /// <summary>What the booster does, with its strength filled in.</summary>
    public string GetDescription()
    {
        var count = GetCount();
        return Texts.CountedForm($"{Name.ToLowerInvariant()}.description", "Description", count).Replace("{0}", ShownNumber.Of(count));
    }

    public void ShowIcon(Image image, bool inColor = true) => (image.Sprite, image.Material) = (icon, inColor ? null : grey);

    /// <summary>Lets the player choose what the booster needs, and then runs it.</summary>
    public abstract IEnumerator SelectTargetLogic();

    public abstract IEnumerator RunLogic();

    public IEnumerator Run()
    {
        Rule.playerMoveCounter++;
        Rule.Matching.boosterWasUsed = true;
        Play(onRunClip);
        Rule.RiseOnClapperValueRaised(value);
        Rule.Hints.ClearHint();
        count = GetCount();
        yield return RunLogic();
        Rule.Matching.lastMatchedByPlayer = false;
    }

    /// <summary>Runs a template's effect at the strength of a purchase of moves, and spends nothing.</summary>
    public void RunBooster()
    {
        count = Manager.Get<ModelManager>().minigame.buyMovementMoves;
        Rule.StartRoutine(RunLogic());
        Rule.Matching.lastMatchedByPlayer = false;
    }

    protected static void Play(AudioClip? clip) => Manager.Find<AudioManager>()?.Play(clip);

    /// <summary>Gives the pointer back to the player, who need not wait for the cascade.</summary>
    protected static void ReleaseInput() => BoosterAssistant.main.boosterMode = null;

    protected static void Strike(StrikeEffect template, Vector3 from, Slot target, ItemColor color, Action onReach)
    {
        var strike = Content.Emit(template);
        strike.Owner.Position = from;
        strike.Repaint(color);
        strike.SetTarget(target.Owner);
        strike.onReach = onReach;
        strike.Play();
    }

    protected SceneObject Place(SceneObject prop, Vector3 position) => prop.Clone(position, Owner);
}
