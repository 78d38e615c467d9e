namespace Porchlight.Economy;

/// <summary>Leads to more lives: from the community once the player has one, and until then from the shop.</summary>
public sealed class EnergyButton : Component
{
    public required Button button;

    public void OnClick()
    {
        if (LifeRequests.AreOffered)
            Manager.Get<StateMachineManager>().PushState<GetMoreLivesState>();
        else
            BookmarkShop.TryToOpenShop("energy_button", new() { page = BookmarkShop.LivesPage });
    }

    protected override void OnCreated() => button.AddClickListener(OnClick);
}
