/*
 * Init clones one tile for each passive booster, preselects some, and wires the tiles' clicks to
 * the list of chosen boosters and to a hint. The tiles report changes, and the list here is what
 * PassiveBoostersPopup reads for saving and for starting the level. Preselection must update both
 * the list and the tile, because SetSelected raises no callback.
 */
namespace Porchlight.Rules;

/// <summary>The tiles of all passive boosters, and the player's choice among them.</summary>
public sealed class PassiveBoostersContent : Component
{
    public required Label collectText;
    public required SceneObject goalParent;
    public required PassiveBoosterCounter counterTemplate;
    public required HintRepresentation hintRepresentation;
    public required HintRepresentation hintLowerRepresentation;
    readonly List<PassiveBoosterCounter> passiveBoosterCounters = [];
    /// <summary>
    /// GetSelectedBoosters hands out this very list, so a holder sees later clicks change it.
    /// </summary>
    readonly List<IBooster> boostersSelected = [];

    public void Init(bool isLower, List<IBooster> enabledBoosters, bool selectBoosters, string[] lastSelection, Action onShopStart,
        Action onShopFinish)
    {
        var boosters = Manager.Get<BoosterManager>();
        // One hint serves all the tiles; both stay hidden until a click has something to explain.
        var hint = isLower ? hintLowerRepresentation : hintRepresentation;
        hintRepresentation.Owner.Active = hintLowerRepresentation.Owner.Active = false;
        boostersSelected.Clear();
        collectText.Text = Texts.Get("shop.passive.bosters.select", "Passive Boosters");
        foreach (var booster in boosters.listOfPassiveBoosters)
        {
            var tile = counterTemplate.CloneOwner(goalParent);
            var isEnabled = enabledBoosters.Contains(booster);
            passiveBoosterCounters.Add(tile);
            // Putting a booster back leaves the hint as it is, and a tutorial click shows the hint
            // without selecting.
            tile.Init(booster, isEnabled, new(Select, removed => boostersSelected.Remove(removed), onShopStart, onShopFinish,
                onTutorialClick: tapped => Explain(tapped, IBooster.GetTutorialDescription())));

            // A click on a locked tile only says which level unlocks it, so its booster could not be put back.
            if (isEnabled && boosters.CanUseBooster(booster.Name) && (selectBoosters || lastSelection.Contains(booster.Name)))
            {
                // A saved booster that has since run out is skipped. The order here follows
                // listOfPassiveBoosters, not the saved order.
                boostersSelected.Add(booster);
                tile.SetSelected(true);
            }
        }

        void Select(IBooster booster)
        {
            boostersSelected.Add(booster);
            Explain(booster, booster.GetDescription());
        }

        void Explain(IBooster booster, string text)
        {
            hint.Owner.Active = true;
            hint.Init(booster.icon, text);
        }
    }

    public void UpdateCounters() => passiveBoosterCounters.ForEach(tile => tile.UpdateCounter());

    /// <summary>In the order of selection.</summary>
    public List<IBooster> GetSelectedBoosters() => boostersSelected;
}
