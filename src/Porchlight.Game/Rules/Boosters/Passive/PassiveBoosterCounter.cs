/*
 * Shows a booster's icon, count and lock, and turns clicks into calls on Callbacks. Init must come
 * first, since the other methods read the booster it stores. The tile knows only whether it is
 * selected itself; PassiveBoostersContent keeps the list of chosen boosters. SetSelected changes
 * the tile without reporting it, so a caller must update that list on its own.
 */
namespace Porchlight.Rules;

/// <summary>
/// The tile of one passive booster. A click selects it, puts it back, or opens its shop when there is none; on a locked tile it
/// says which level unlocks the booster.
/// </summary>
public sealed class PassiveBoosterCounter : Component
{
    public required Image icon;
    public required Label counter;
    public required Image number;
    public required Sprite selectedSprite;
    public required Sprite deselectedSprite;

    /// <summary>What only a selected tile shows.</summary>
    public required List<SceneObject> active;
    public required SceneObject addIcon;
    public required SceneObject locked;
    public required Label requiredLevelText;
    public required Button button;

    /// <summary>Makes a click explain that boosters cannot be used.</summary>
    public bool isTutorial;
    IBooster booster = null!;
    bool selected;
    bool isEnabled;

    static BoosterManager Boosters => Manager.Get<BoosterManager>();

    public void Init(IBooster shown, bool isEnabled, Callbacks callbacks)
    {
        (booster, Owner.Name, this.isEnabled) = (shown, shown.Name, isEnabled);
        booster.ShowIcon(icon, inColor: isEnabled);
        (number.Owner.Active, locked.Active) = (isEnabled, !isEnabled);
        requiredLevelText.Text = Texts.Get("passive.boosters.level.requirement", "LEVEL {0}")
            .Replace("{0}", $"{Boosters.GetLevelBoosterUnlocked(booster)}");
        button.AddClickListener(() => OnClickEnabled(callbacks));
        SetSelected(false);
        // Comes after the lock is set above, because UpdateCounter reads locked.Active.
        UpdateCounter();
    }

    public void UpdateCounter()
    {
        counter.Text = $"{Boosters.GetBoosterCount(booster.Name)}";
        // A locked tile hides the plus sign even when the player has none of the booster.
        addIcon.Active = !locked.Active && !Boosters.CanUseBooster(booster.Name);
    }

    public void SetSelected(bool isSelected)
    {
        selected = isSelected;
        active.ForEach(mark => mark.Active = selected);
        (number.Sprite, counter.Outline) = selected ? (selectedSprite, Tone.Green.Outline()) : (deselectedSprite, Tone.Teal.Outline());
    }

    void OnClickEnabled(Callbacks callbacks)
    {
        // The order of the cases matters: a lock wins over the tutorial, and the tutorial over the
        // shop and selection, so a tutorial click changes nothing in the choice.
        if (!isEnabled)
        {
            ExplainLock(callbacks);
        }
        else if (isTutorial)
        {
            callbacks.onTutorialClick(booster);
        }
        else if (!Boosters.CanUseBooster(booster.Name))
        {
            OpenShop(callbacks);
        }
        else
        {
            // The flag flips first, so the callback below is picked by the new state: a click on
            // an unselected tile reports onBoosterSelected.
            SetSelected(!selected);
            (selected ? callbacks.onBoosterSelected : callbacks.onBoosterRemoved)(booster);
        }
    }

    void OpenShop(Callbacks callbacks)
    {
        callbacks.onShopStart();
        // The statistics need both a minigame and a selected level; without either, the shop still
        // opens.
        if (Manager.Find<StatsManager>()?.currentMinigameId is { } id && LevelDesign.selected is { } level)
        {
            MatchStatSender.Instance.OnBoosterBuyWindow(Manager.Get<LevelManager>().GetUnlockedLevelName(), level.name, booster.Name,
                movesAvailable: 0, movesLeft: 0, adsShown: 0, level.number, id);
        }

        Boosters.ShowPassiveBoosterShop(booster, () =>
        {
            // The count is refreshed before onShopFinish, so a purchase already shows on the tile
            // when the callback runs.
            UpdateCounter();
            callbacks.onShopFinish();
        });
    }

    void ExplainLock(Callbacks callbacks)
    {
        // This window reports through the shop's callbacks too, so the popup hides and restores
        // its trimmings around it as well.
        callbacks.onShopStart();
        Boosters.ShowLevelNotEnough(booster, callbacks.onShopFinish);
    }

    /// <summary>What a tile reports.</summary>
    public sealed record Callbacks(
        Action<IBooster> onBoosterSelected, Action<IBooster> onBoosterRemoved, Action onShopStart, Action onShopFinish,
        Action<IBooster> onTutorialClick);
}
