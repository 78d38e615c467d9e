using R3;

namespace Porchlight.Economy;

/// <summary>
/// The offers' icons in the hub: a column at the right, and those that would run into the play button in a column of their own
/// at the left, so that the right edge of the room, where its door is, stays in sight.
/// </summary>
public sealed class OfferpackButtonsPanel : Component
{
    // More would run into the play button.
    public const int MostRows = 3;

    // Each icon wears its ribbon above and its time below, so rows stand further apart than the icons of a row.
    const float RowGap = 64;

    public required OfferpackMetaButton offerpackMetaButton;

    // How far the lowest icon keeps above the play button and its badge.
    const float Clearance = 12;

    /// <summary>Where the icons after the first <see cref="MostRows"/> go, and those that would reach down to <see cref="below"/>.</summary>
    public SceneObject? overflow;

    /// <summary>
    /// The play button under the column. The piggy bank above the offers takes a row of its own, so fewer of them fit beside it than
    /// <see cref="MostRows"/>; the lowest goes to the overflow while it would touch the button or the badge above it.
    /// </summary>
    public MinigameButton? below;

    readonly List<OfferpackMetaButton> createdButtons = [];

    List<(Offerpack Pack, long OfferId)> currentOfferpacks = [];

    static OfferpackManager Offers => Manager.Get<OfferpackManager>();

    public static SceneObject Build() => Column("Offers").With(new OfferpackButtonsPanel { offerpackMetaButton = OfferpackMetaButton.Build() });

    /// <summary>A column for offers' icons.</summary>
    public static SceneObject Column(string name) => Kit.Column(RowGap).Named(name);

    // The icons at the left come and go with the panel, which the tournament may switch off.
    protected override void OnEnabled() => overflow?.Active = true;

    protected override void OnDisabled() => overflow?.Active = false;

    // Layout comes after the late update, so this reads the places of the frame before; an icon moves a frame.
    protected override void OnLateUpdate()
    {
        if (overflow is null || below is null || !below.Owner.ActiveInScene)
            return;

        if (LowestIcon() is { } lowest && lowest.Rect.World.Y < below.Top + Clearance * Owner.WorldScale.Y)
        {
            lowest.SetParent(overflow, keepWorldPlace: false);
            lowest.MoveToFront();
        }
    }

    // Looked for every frame, so without a sequence's enumerators; of two at one height, the first.
    SceneObject? LowestIcon()
    {
        var (icons, lowest) = (Owner.Children, (SceneObject?)null);
        for (var i = 0; i < icons.Count; i++)
        {
            if (icons[i].Active && (lowest is null || icons[i].Rect.World.Y < lowest.Rect.World.Y))
                lowest = icons[i];
        }

        return lowest;
    }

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
        foreach (var (index, (pack, _)) in packs.Index())
            CreateButton(pack, index < MostRows || overflow is null ? Owner : overflow);
    }

    void DestroyCurrentButtons()
    {
        createdButtons.ForEach(button => button.Owner.Destroy());
        createdButtons.Clear();
    }

    void CreateButton(Offerpack pack, SceneObject column)
    {
        var button = offerpackMetaButton.CloneOwner(column);
        button.Owner.MoveToBack();
        button.Init(pack);
        createdButtons.Add(button);
    }
}
