namespace Porchlight.Economy;

/// <summary>Tells a player without lives when the next one comes, and offers to ask the community.</summary>
public sealed class EnergyContent : EnergyDisplay
{
    public Label? energy;
    public Label? energyText;
    public Label? addEnergy;

    /// <summary>Says instead that no life is awaited, for the cards that would otherwise stand empty.</summary>
    public Label? fullText;
    public Button? requestButton;

    protected override void OnCreated() =>
        requestButton.AddClickListener(() => Manager.Get<StateMachineManager>().PushState<SocialState>(LifeRequests.Visit));

    protected override void Show(EnergyManager lives)
    {
        energyText?.Text = Texts.Get("life", "LIFE");
        addEnergy?.Text = "+1";
        requestButton?.Owner.Active = LifeRequests.AreOffered;

        // A full or endless supply has no next life to wait for, and its hidden countdown is not written every second.
        var isWaiting = !lives.isEnergyMax && !lives.IsEnergyInfinite();
        if (isWaiting)
        {
            energy?.Text = Texts.Get("popup.next.energy", "Next life <size=60><sprite={0} index={1}></size> in <size=60><b>{2}</b>")
                .Formatted("\"energyIcon\"", 0, lives.GetStringTimeToEnergy());
        }

        energy?.Owner.Active = isWaiting;
        addEnergy?.Owner.Active = isWaiting;
        fullText?.Owner.Active = !isWaiting;
        fullText?.Text = lives.IsEnergyInfinite()
            ? Texts.Get("lives.endless", "Unlimited lives for now!")
            : Texts.Get("lives.full", "All your lives are here!");
    }
}
