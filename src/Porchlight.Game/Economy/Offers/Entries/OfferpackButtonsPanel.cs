using R3;

namespace Porchlight.Economy;

/// <summary>The offers' icons in the hub.</summary>
public sealed class OfferpackButtonsPanel : Component
{
    // More would run into the play button.
    const int MostRows = 3;

    public required OfferpackMetaButton offerpackMetaButton;

    readonly List<OfferpackMetaButton> createdButtons = [];

    List<(Offerpack Pack, long OfferId)> currentOfferpacks = [];

    static OfferpackManager Offers => Manager.Get<OfferpackManager>();

    public static SceneObject Build() => Kit.Grid(1, new(HubIcons.Size), HubIcons.Gap).Named("Offers")
        .With(new OfferpackButtonsPanel { offerpackMetaButton = OfferpackMetaButton.Build() });

    public void Init()
    {
        CreateCurrentOfferpacks();
        Offers.offerpackChangedEvent.Subscribe(_ => CreateCurrentOfferpacks()).AddTo(this);
    }

    public void CreateCurrentOfferpacks()
    {
        var packs = Offers.GetActiveOfferpacksFiltered().Distinct().Select(pack => (pack, pack.quilletOfferId)).ToList();
        if (packs.SequenceEqual(currentOfferpacks))
            return;

        currentOfferpacks = packs;
        DestroyCurrentButtons();
        foreach (var (pack, _) in packs)
            CreateButton(pack);
        Owner.Require<GridLayout>().Columns = packs.Count > MostRows ? 2 : 1;
    }

    void DestroyCurrentButtons()
    {
        createdButtons.ForEach(button => button.Owner.Destroy());
        createdButtons.Clear();
    }

    void CreateButton(Offerpack pack)
    {
        var button = offerpackMetaButton.CloneOwner(Owner);
        button.Owner.MoveToBack();
        button.Init(pack);
        createdButtons.Add(button);
    }
}
