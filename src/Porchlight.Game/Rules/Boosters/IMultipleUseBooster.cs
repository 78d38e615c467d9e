namespace Porchlight.Rules;

/// <summary>A booster that waits for the player to choose a cell.</summary>
public abstract class IMultipleUseBooster : IBooster
{
    /// <summary>The kinds of block that the booster may not replace.</summary>
    public List<ISlotContent> notValidTargets = [];
    Action<Slot?>? listener;

    public Slot? slot { get; protected set; }

    public bool IsCanceled { get; private set; }

    public virtual void Cancel() => IsCanceled = true;

    public override void OnKill()
    {
        StopListening();
        base.OnKill();
    }

    public override IEnumerator SelectTargetLogic()
    {
        GetTargetSlots().ForEach(target => target.Unlight());
        yield return Listen(OnClick, until: () => slot is not null);
        if (IsCanceled)
            yield break;

        Rule.Matching.lastMatchedByPlayer = true;
        yield return Run();
    }

    public void OnClick(Slot? clicked)
    {
        if (clicked is not null && GetTargetSlots().Contains(clicked))
            slot = clicked;
    }

    public bool GetAllowedBlock(Slot target) =>
        target.block is { } block && !notValidTargets.Exists(banned => banned.GetType() == block.GetType());

    /// <summary>Takes the clicks on the board until a choice is made or the booster is put away.</summary>
    protected IEnumerator Listen(Action<Slot?> onClick, Func<bool> until)
    {
        ControlAssistant.main.ChangeMode(ControlAssistant.ControlMode.Click);
        ControlAssistant.main.onClick += listener = onClick;
        yield return Wait.Until(() => IsCanceled || until());
        StopListening();
    }

    void StopListening()
    {
        if (listener is null)
            return;
        ControlAssistant.main.ChangeMode(ControlAssistant.ControlMode.Regular);
        ControlAssistant.main.onClick -= listener;
        listener = null;
    }
}
