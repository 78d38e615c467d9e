namespace Porchlight.Rooms;

// The style panel, and the long presses that reopen it.
public sealed partial class MetagameUIController
{
    const float HideInterval = 0.05f;

    /// <summary>What the category showed before its style panel opened; null while none is open.</summary>
    public Memento? itemPanelState { get; set; }

    ItemChooserPanel Panel => roomGameplayConnector.itemPanel;

    public bool IsPanelActive() => itemPanelState is not null;

    public void ActivateClickingOnItems() =>
        BindLongPresses(list => Building.OnBuyButtonPress(list, Buttons.FindItemButtonForList(list), wasButtonSource: false));

    public void ActiveClickingOnGraphItems() => BindLongPresses(list =>
    {
        var button = Buttons.FindItemButtonElementForList(list);
        if (Room.roomGraph?.GetActiveElementFromId(list.name) is { } element)
            Building.OnBuyButtonPress(element, button, wasButtonSource: false);
        else
            Building.OnBuyButtonPress(list, button, wasButtonSource: false);
    });

    public void HideButtonsShowPanel(PlacablesList furnitureList, bool withCancel, bool isItemJustBought)
    {
        Buttons.buttonRoutine?.Stop();
        StartRoutine(Buttons.BuyButtonsTrigger(BuyItemButton.Hide, HideInterval));
        InitItemPanel(furnitureList, withCancel, isItemJustBought);
    }

    /// <summary>After a popup has covered the hub, steps back behind the purchase or the choice that is still under way.</summary>
    public void ResumePurchase()
    {
        if (!IsPanelActive() && !Building.isPaying)
            return;

        roomGameplay.ToggleInput(false);
        Buttons.buttonRoutine?.Stop();
        Buttons.CreateBuyCategories(new List<PlacablesList>());
        if (!IsPanelActive())
            return;

        roomGameplayConnector.roomGameplayAnimator.ResetTrigger(HubMotion.ShowNow);
        HideConnector();
    }

    public void HidePanelActions()
    {
        HideItemPanel(showUI: !roomGameplay.inTutorial);
        OfferWhatIsLeft();
    }

    public void HideItemPanel(bool showUI)
    {
        if (Panel.Owner.Active)
            Panel.Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);
        if (showUI)
            roomGameplayConnector.AnimateStart();
    }

    public void OnFurnitureItemClicked(PlacablesList itemList, int i)
    {
        itemList.SetItem(i, animate: true);
        RefreshElements();
        ApplyExtensions();
    }

    static void ApplyExtensions() => FurnitureExtension.activeExtensions.ToList().ForEach(extension => extension.Apply(loading: false));

    void BindLongPresses(Action<PlacablesList> press)
    {
        foreach (var list in Room.furnitureList.OfType<FurnitureListCanvas>())
        {
            list.SetButtons(() => Building.IsItemBought(list), () =>
            {
                if (!IsPanelActive())
                    press(list);
            });
        }
    }

    void InitItemPanel(PlacablesList furniture, bool cancel, bool isJustBought)
    {
        roomGameplay.ToggleInput(false);
        itemPanelState = furniture.CreateMemento();
        Panel.Init(
            OnCancelItemPanel, OnOkItemPanel, OnFurnitureItemClicked, furniture, Building.GetItemCost(furniture.name), Room.levelData.name,
            cancel, furniture.activeIndex);
        roomGameplayConnector.ShowItemPanel();
        if (furniture.IsItemToRemove())
            return;

        if (furniture.activeIndex < 0)
            OnFurnitureItemClicked(furniture, 0);
        if (!isJustBought || !Building.PlaceDefaultStyle(furniture))
            return;

        Panel.lastSetItemWithDefaultStyle = furniture.name;
        if (Building.IsLevelFinished() && !Room.WasNextUnlocked())
            roomGameplay.metagameMatchThreeController.UnlockNextRoom();
    }

    void OnOkItemPanel(int i, int claps, int price, int priceSc, string lastSetItemWithDefaultStyle)
    {
        var category = Building.GetActiveCategory();
        if (Room.CanChangeCategory(category))
            Building.ChangeItem(i, claps, price, priceSc, lastSetItemWithDefaultStyle == category);
        else
            OnCancelItemPanel();
    }

    void OnCancelItemPanel()
    {
        HidePanelActions();
        itemPanelState?.Restore();
        itemPanelState = null;
        ApplyExtensions();
    }
}
