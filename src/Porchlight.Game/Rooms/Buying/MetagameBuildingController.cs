namespace Porchlight.Rooms;

/// <summary>Carries a purchase through, from the press to the dialogue after it. All is recorded before anything moves.</summary>
public sealed partial class MetagameBuildingController : MetagameController
{
    const string FurnitureGoal = "FurniturePlaced";
    const float CoinLingerSeconds = 1;
    const float AfterCoinSeconds = 0.5f;

    /// <summary>From the payment until its coin has arrived.</summary>
    public bool isPaying { get; private set; }

    LevelRepresentationCanvas Room => roomGameplay.activeLevel;
    string RoomName => Room.levelData.name;
    LevelRuntimeData Record => Room.levelData.data;
    MetagameUIController Interface => roomGameplay.metagameUIController;
    bool IsHubOnTop => Manager.Get<StateMachineManager>().currentState == roomGameplay && !roomGameplay.IsDeparting;

    /// <summary>Paying, choosing a style, reading, doing a task, or looking at an open price, which nothing should cover.</summary>
    bool IsPlayerBusy => isPaying || isTaskUnderWay || Interface.IsPanelActive() || StoryManager.instance.IsDialogueRunning
        || roomGameplay.buyButtons.IsAnyPanelOpen;

    public bool IsItemBought(PlacablesList item) => Record.WasCategoryBought(item.name);

    public int GetItemCost(string itemName) => Manager.Get<ModelManager>().items.GetCostOfItem(RoomName, itemName);

    public bool IsLevelFinished() => RoomProgressBar.Count(Room) is (var bought, > 0 and var total) && bought >= total;

    public BuyResult OnBuyButtonPress(PlacablesList furnitureList, BuyItemButton? buyItemButton, bool wasButtonSource)
    {
        if (IsItemBought(furnitureList))
            return Restyle(furnitureList);
        if (!Room.CanBuyCategory(furnitureList.name) || buyItemButton is null)
            return BuyResult.Unavailable;

        var result = Press(furnitureList.name, buyItemButton, wasButtonSource);
        if (result == BuyResult.Bought)
            OnCategoryBought(furnitureList, buyItemButton);
        return result;
    }

    public BuyResult OnBuyButtonPress(TierElement? tierElement, BuyItemButton? buyItemButton, bool wasButtonSource)
    {
        if (tierElement is null || Room.roomGraph is not { } graph)
            return BuyResult.Unavailable;
        if (Record.WasCategoryBought(tierElement.Id))
        {
            if (graph.IsTierElementActive(tierElement.Id))
                graph.BuyElement(tierElement.Id);
            return tierElement.PlacablesList is { } bought ? Restyle(bought) : BuyResult.AlreadyBought;
        }

        if (!Room.CanBuyTierElement(tierElement.Id) || buyItemButton is null)
            return BuyResult.Unavailable;

        var result = Press(tierElement.Id, buyItemButton, wasButtonSource);
        if (result == BuyResult.Bought)
        {
            graph.BuyElement(tierElement.Id);
            OnTierElementBought(tierElement, buyItemButton);
        }

        return result;
    }

    // A piece whose choice of style in the story the server has not heard of plays that dialogue again in place of the panel.
    BuyResult Restyle(PlacablesList furniture)
    {
        if (StyleChoices.IsDue($"{RoomName}.{furniture.name}"))
            OfferStyleChoice(furniture, OpenPanel);
        else
            OpenPanel();
        return BuyResult.AlreadyBought;

        void OpenPanel() => Interface.HideButtonsShowPanel(furniture, withCancel: true, isItemJustBought: false);
    }

    BuyResult Press(string id, BuyItemButton button, bool wasButtonSource)
    {
        if (button.OnPress(wasButtonSource))
        {
            roomGameplay.buyButtons.BuyButtonsSync(BuyItemButton.Hide, button);
            return BuyResult.PriceShown;
        }

        if (Record.BuyCategory(RoomName, id, GetItemCost(id), Interface.ShowNoMoney))
            return BuyResult.Bought;

        button.CancelPanel();
        return BuyResult.Failed;
    }

    void OnTierElementBought(TierElement tierElement, BuyItemButton button)
    {
        if (tierElement.PlacablesList is { } furniture)
            OnCategoryBought(furniture, button);
        else
            OnTaskBought(tierElement, button);
    }

    void FlyCoinTo(BuyItemButton button, Action next)
    {
        button.DisableButtons();
        isPaying = true;
        roomGameplay.ToggleInput(false);
        var fx = roomGameplayConnector.roomFx;
        fx.RunCoinsObject(
            () => When(() => IsHubOnTop, Continue), fx.endCoin, button.secondButton.Owner, CoinLingerSeconds, AfterCoinSeconds);

        // This may cover the hub with a claim window.
        var liveOps = Manager.Find<LiveOpsManager>();
        liveOps?.AddLocalGoals(FurnitureGoal, 1);
        liveOps?.ShowRewardWindowForLocalLiveOps();

        void Continue()
        {
            isPaying = false;
            roomGameplay.buyButtons.BuyButtonsSync(BuyItemButton.Hide, null);
            next();
        }
    }

    /// <summary>Waits some seconds, and then for whatever the player has begun in the meantime.</summary>
    void WhenUndisturbed(float seconds, Action action) =>
        Timers.After(seconds, () => When(() => IsHubOnTop && !IsPlayerBusy, action)).AddTo(this);

    // The hub's own routines end when it is covered.
    void When(Func<bool> condition, Action action)
    {
        RoutineProvider.instance.StartRoutine(Run());

        IEnumerator Run()
        {
            yield return Wait.Until(() => !this.Exists() || condition());
            if (this.Exists())
                action();
        }
    }
}
