/*
 * Takes a category from its payment to the dialogue after it. OnCategoryBought records a free
 * variant before FlyCoinTo sends the coin off, and the coin's callback then either clears a piece
 * to remove or offers styles in a dialogue or the style panel. A choice confirmed in the panel
 * comes back through ChangeItem, which reads the open category from Interface.itemPanelState and
 * clears that state when it is done. Follow-up talk goes through WhenUndisturbed, and
 * CheckRoomCompletion comes after it.
 */
namespace Porchlight.Rooms;

// What follows the payment for a category.
public sealed partial class MetagameBuildingController
{
    /// <summary>
    /// Both pauses are minimum waits, since WhenUndisturbed then holds on until the hub is on top
    /// and the player is not busy.
    /// </summary>
    const float AfterRemovalSeconds = 0.5f;
    const float AfterPlacingSeconds = 0.7f;

    MetagameDialoguesController Dialogues => roomGameplay.metagameDialoguesController;

    /// <summary>The category whose style panel is open.</summary>
    public PlacablesList? GetActiveList() => (Interface.itemPanelState as FurnitureMemento)?.origin;

    public string GetActiveCategory() => GetActiveList()?.name ?? "";

    /// <summary>Records the first variant that costs no superstars, and answers whether there is one.</summary>
    public bool PlaceDefaultStyle(PlacablesList furniture)
    {
        var prices = Manager.Get<ModelManager>().items;
        // The lowest free index wins: with superstar costs of 5, 0 and 0, style 1 is recorded.
        for (var style = 0; style < ItemChooserTemplate.Styles; style++)
        {
            if (prices.GetCostOfFurniture(RoomName, furniture.name, style) != 0)
                continue;
            // A just bought piece comes through here twice, at payment and again when its panel
            // opens, and the second pass only confirms the record.
            if (Record.GetPlacedObject(furniture.name) != style)
                Record.PlaceObject(furniture.name, style);
            return true;
        }

        return false;
    }

    /// <summary>Places the variant chosen in the style panel, which cost superstars, diamonds and coins.</summary>
    public void ChangeItem(int i, int claps, int price, int priceSc, bool defaultStyleForItemWasUsed)
    {
        // The state is cleared further down, so a second confirmation finds no open category and
        // changes nothing.
        if (GetActiveList() is not { } furniture)
            return;

        // This is read before the record changes. The free variant recorded at payment makes the
        // record look chosen already, so the flag has to tell that this is still the first choice.
        var isFirstChoice = defaultStyleForItemWasUsed || Record.GetPlacedObject(furniture.name) == LevelRuntimeData.NothingPlaced;
        if (furniture.IsItemToRemove())
            ClearAway(furniture);
        else
            Record.PlaceObject(furniture.name, i);
        if (!Record.WasCategoryBought(furniture.name))
            furniture.Init(LevelRuntimeData.NothingPlaced);
        Interface.HidePanelActions();
        // Dropping the state without Restore keeps the new look, where cancelling would bring back
        // the old one. It also ends IsPanelActive, which lets the raised room sink and the waiting
        // dialogue start.
        Interface.itemPanelState = null;

        var variantId = LevelManager.GetPremiumItemString(RoomName, furniture.name, i);
        MatchStatSender.get.FurniturePlacementEvent(RoomName, variantId, -priceSc, price, -claps);
        RaiseFirstUnsent(VandrelFunnelType.FIRST_FURNITURE_SELECTED, VandrelFunnelType.SECOND_FURNITURE_SELECTED);
        if (isFirstChoice)
            WhenUndisturbed(AfterPlacingSeconds, () => TalkAboutPlaced(furniture.name));
    }

    /// <summary>
    /// Sends at most one event a call: the first if it was never sent, otherwise the second, and
    /// nothing once the second is out.
    /// </summary>
    static void RaiseFirstUnsent(VandrelFunnelType first, VandrelFunnelType second)
    {
        var funnel = VandrelFunnel.get;
        if (funnel.NoEverSended(second))
            funnel.RaiseFunnelEvent(funnel.NoEverSended(first) ? first : second);
    }

    void OnCategoryBought(PlacablesList furniture, BuyItemButton button)
    {
        // A piece with nothing placed has neither a button nor anything to press on, so quitting now would lose it.
        PlaceDefaultStyle(furniture);
        // The payment is already recorded, so the last category finishes the level here and not in
        // the coin's callback, which waits for the hub.
        if (IsLevelFinished())
            Manager.Get<LevelManager>().FinishLevelAheadOfOutro(Room.index);

        FlyCoinTo(button, () =>
        {
            if (furniture.IsItemToRemove())
                OnRemoveBought(furniture);
            else
                OfferStyles(furniture);
        });
    }

    void OfferStyles(PlacablesList furniture)
    {
        OfferStyleChoice(furniture, OpenPanel);
        RaiseFirstUnsent(VandrelFunnelType.FIRST_FURNITURE, VandrelFunnelType.SECOND_FURNITURE);

        // Restyle allows cancelling, but a piece just paid for does not. The last flag lets
        // InitItemPanel unlock the next room if this purchase finished the level.
        void OpenPanel() => Interface.HideButtonsShowPanel(furniture, withCancel: false, isItemJustBought: true);
    }

    /// <summary>
    /// Plays the dialogue before the piece, which may have the player pick its style; <paramref name="openPanel"/> follows one
    /// without such a choice, and runs at once where there is no dialogue or dialogues are off.
    /// </summary>
    void OfferStyleChoice(PlacablesList furniture, Action openPanel)
    {
        if (!Manager.Get<DialogueManager>().AreDecoratingDialoguesAllowed())
            openPanel();
        else if (Dialogues.RunDialogueBeforeBuy(furniture.name, openPanel, OnStyledInDialogue))
            Interface.HideConnector();

        // A style picked in the dialogue does not pass through ChangeItem, so the hub's return and
        // the completion check happen here.
        void OnStyledInDialogue()
        {
            Interface.HidePanelActions();
            roomGameplay.CheckRoomCompletion();
        }
    }

    void TalkAboutPlaced(string category)
    {
        if (!Manager.Get<DialogueManager>().AreDecoratingDialoguesAllowed())
        {
            roomGameplay.CheckRoomCompletion();
            return;
        }

        var funnel = VandrelFunnel.get;
        // Kept from before the event is raised, so that the finish event goes out only for the
        // dialogue that raised the start event.
        var isFirst = funnel.NoEverSended(VandrelFunnelType.FURNITURE_DIALOGUE);
        if (isFirst)
            funnel.RaiseFunnelEvent(VandrelFunnelType.FURNITURE_DIALOGUE);
        Dialogues.RunDialogueAfterPlace(category, () =>
        {
            if (isFirst)
                funnel.RaiseFunnelEvent(VandrelFunnelType.FURNITURE_DIALOGUE_FINISH);
            roomGameplay.CheckRoomCompletion();
        });
        roomGameplay.metagameTutorialController.ShowButtonTutorial();
    }

    void OnRemoveBought(PlacablesList rubbish)
    {
        // FlyCoinTo switched input off, and no style panel follows a removal to take over from it.
        roomGameplay.ToggleInput(true);
        ClearAway(rubbish);
        PlacingEffect.Play(rubbish);
        Manager.Get<AudioManager>().Play(roomGameplayConnector.itemPanel.okAudio);
        MatchStatSender.get.FurniturePlacementEvent(RoomName, rubbish.name, -GetItemCost(rubbish.name), 0, 0);
        roomGameplayConnector.progressBar.UpdateValue(Room, enableButton: true);
        WhenUndisturbed(AfterRemovalSeconds, () => TalkAboutRemoved(rubbish.name));
    }

    /// <summary>
    /// Index 0 is recorded and shown whichever index the panel passed to ChangeItem.
    /// </summary>
    void ClearAway(PlacablesList rubbish)
    {
        Record.PlaceObject(rubbish.name, 0);
        rubbish.SetItem(0, animate: true);
    }

    void TalkAboutRemoved(string category)
    {
        var after = Dialogues.GetAlternativeDialogueKey(category);
        if (!Manager.Get<DialogueManager>().AreDecoratingDialoguesAllowed())
            CarryOn();
        else if (MetagameDialoguesController.HasDialogue(after))
            Dialogues.RunDialog(after, CarryOn, CarryOn, category);
        else if (Dialogues.RunDialog(Dialogues.GetAlternativeDialogueBeforeKey(category), CarryOn, CarryOn, category))
            Interface.HideConnector();

        // The hub is brought back only if it is not shown, as after HideConnector, and the prices
        // are rebuilt before the tutorial may point at one.
        void CarryOn()
        {
            if (!roomGameplayConnector.roomGameplayAnimator.IsIn(HubMotion.Shown))
                roomGameplayConnector.AnimateStart();
            roomGameplay.buyButtons.CreateBuyCategories(Room);
            roomGameplay.metagameTutorialController.ShowButtonTutorial();
            roomGameplay.CheckRoomCompletion();
        }
    }
}
