namespace Porchlight.Rooms;

// The style panel, and the long presses that reopen it.
public sealed partial class MetagameUIController
{
    const float HideInterval = 0.05f;

    // How fast the room rises above the style panel and settles back, in screen heights a second, and the gap it leaves.
    const float LiftSpeed = 1.6f;
    const float LiftGap = 12;

    Routine? liftRoutine;
    SceneObject? liftedRoom;
    Vector3 roomHome;
    float roomLift;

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
        liftRoutine?.Stop();
        if (liftedRoom != Room.Owner)
            (liftedRoom, roomHome, roomLift) = (Room.Owner, Room.Owner.LocalPosition, 0);
        liftRoutine = StartRoutine(KeepInSight(furniture, Room.Owner));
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

    /// <summary>
    /// Raises the room while the style panel is open, so that the piece being chosen stands above the panel rather than under it,
    /// and lowers it to its place once the panel has gone.
    /// </summary>
    IEnumerator KeepInSight(PlacablesList furniture, SceneObject room)
    {
        while (room.Exists() && (IsPanelActive() || roomLift > 0))
        {
            var wanted = IsPanelActive() ? LiftFor(furniture, roomLift) : 0;
            roomLift = FloatMath.MoveTowards(roomLift, wanted, LiftSpeed * Screen.Height * Clock.DeltaTime);
            if (room.Parent is { } parent)
                room.LocalPosition = roomHome + (Canvas.ScreenToLocal(parent, new(0, roomLift)) - Canvas.ScreenToLocal(parent, Vector2.Zero)).WithZ();
            yield return null;
        }

        if (roomLift <= 0)
            liftedRoom = null;
    }

    /// <summary>How far up the screen the room must stand for the piece to clear the panel, given how far it stands now.</summary>
    float LiftFor(PlacablesList furniture, float lift)
    {
        if (furniture.activeIndex < 0 || furniture.activeIndex >= furniture.alreadySpawned.Count)
            return lift;
        var piece = PieceOnScreen(furniture, furniture.alreadySpawned[furniture.activeIndex]);
        var panel = Canvas.ScreenRectOf(Panel.Owner.Child("Window"));
        var top = Math.Max(panel.Max.Y, Canvas.ScreenRectOf(Panel.furnitureName.Owner.Parent ?? Panel.furnitureName.Owner).Max.Y);
        var wanted = top + LiftGap - (piece.Min.Y - lift);

        // No higher than the floor strip under the panel covers, so that nothing bare shows under the room.
        var bottom = Room.Owner.FindAllInChildren<Image>().Where(picture => picture.Owner.HasRect)
            .Min(picture => (float?)Canvas.ScreenRectOf(picture.Owner).Min.Y) ?? 0;
        var tray = Canvas.ScreenRectOf(Panel.Owner.Child("Tray")).Max.Y;
        return Math.Clamp(wanted, 0, Math.Max(0, tray - bottom + lift));
    }

    /// <summary>
    /// Where the chosen style stands on the screen, together with what comes with it: the things that show with that style
    /// (the tea table of a sofa) and those that show once the category is placed.
    /// </summary>
    Rect PieceOnScreen(PlacablesList furniture, SceneObject style)
    {
        var companions = Room.Owner.FindAllInChildren<ActivateFollower>(includeInactive: true)
            .Where(follower => follower.normal && follower.toFollow == style).Select(follower => follower.Owner);
        if (furniture is FurnitureListCanvas category)
            companions = companions.Concat(category.objectsToActivate);
        return companions.Where(part => part.HasRect).Select(Canvas.ScreenRectOf)
            .Aggregate(Canvas.ScreenRectOf(style), (whole, part) => Rect.Between(Vector2.Min(whole.Min, part.Min), Vector2.Max(whole.Max, part.Max)));
    }
}
