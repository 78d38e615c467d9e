namespace Porchlight.Rooms;

/// <summary>Keeps a buy button over each thing that the room offers.</summary>
public sealed class BuyButtons : Component, IClearOfNotices
{
    const float ShowInterval = 0.1f;
    const float LeftMargin = 340;

    public List<Sprite> spriteCategories =
        [.. Enum.GetNames<FurnitureCategory>().Select(kind => Sprite.Load($"categories/{kind.ToLowerInvariant()}"))];

    public BuyItemButton buyButtonTemplate = BuyButtonTemplate.Build(opensRight: false);
    public BuyItemButton buyButtonTemplateRight = BuyButtonTemplate.Build(opensRight: true);

    /// <summary>On a canvas of the reference width; a wider one keeps the same distance from its right edge.</summary>
    public float maxPosX = 1670;

    public int numberOfButtons = 3;

    /// <summary>The hub's bars, between which a button stands, folded or unfolded.</summary>
    public SceneObject? topBar;
    public SceneObject? bottomRow;

    /// <summary>The hub's columns of icons at the sides, of which a button keeps clear, folded or unfolded.</summary>
    public SceneObject[] sideColumns = [];

    /// <summary>The hub's icons, over which an open price is drawn while its buttons are in reach.</summary>
    public SceneObject? hud;

    /// <summary>How far a button keeps from a column's icons, their ribbons and times.</summary>
    const float ColumnClearance = 12;

    readonly Sprite _removeBackground = Sprite.Load("ui/round-gold");
    readonly Sprite _taskBackground = Sprite.Load("ui/round-violet");
    readonly Sprite _taskSprite = Sprite.Load("categories/task");

    readonly List<Graphic> barPieces = [];
    readonly List<Rect> columnAreas = [];
    int? restingIndex;
    Camera? camera3d;
    SceneObject? buttonParent;
    float minCanvasX;
    RoomMiniatures? miniatures;
    Func<PlacablesList, BuyItemButton, bool, BuyResult>? buyButtonAction;
    Func<TierElement, BuyItemButton, bool, BuyResult>? buyTierElementButtonAction;

    public List<BuyItemButton> buyButtons { get; private set; } = [];

    public Routine? buttonRoutine { get; private set; }

    /// <summary>The name of the room.</summary>
    public string activeLevel { get; private set; } = "";

    static Canvas MainCanvas => Manager.Get<CanvasManager>().canvas;

    BuyItemButton? ActiveButton => buyButtons.Find(button => button.IsButtonActive());

    /// <summary>True while one of the buttons shows its price panel.</summary>
    public bool IsAnyPanelOpen => OpenPanel is not null;

    /// <summary>The button whose price panel is showing, if any.</summary>
    public BuyItemButton? OpenPanel => buyButtons.Find(button => button.Exists() && button.animator.IsIn(BuyItemButton.PanelState));

    public static SceneObject Build() => Kit.Box(nameof(BuyButtons)).With(new BuyButtons());

    public void Init(
        SceneObject buttonParent, Func<PlacablesList, BuyItemButton, bool, BuyResult> buyButtonAction, string activeLevel, Camera? camera)
    {
        this.buyButtonAction = buyButtonAction;
        Init(buttonParent, activeLevel, camera);
    }

    public void InitForRoomGraph(
        SceneObject buttonParent, Func<TierElement, BuyItemButton, bool, BuyResult> buyTierElementButton, string activeLevel,
        Camera? camera)
    {
        buyTierElementButtonAction = buyTierElementButton;
        Init(buttonParent, activeLevel, camera);
    }

    /// <summary>Replaces the buttons with those for what a room offers now.</summary>
    public void CreateBuyCategories(LevelRepBase room)
    {
        miniatures = room.miniatures;
        if (room.isUsingGraph)
            CreateBuyCategories(room.roomGraph.GetActiveElements());
        else
            CreateBuyCategories(room.GetCategoriesToBuy());
    }

    public void CreateBuyCategories(List<PlacablesList> categories) => Replace(categories.Select(CreateButton));

    public void CreateBuyCategories(TierElement[] categories) => Replace(categories.Select(CreateButton));

    public void ShowBuyButtons() =>
        buttonRoutine = RoutineProvider.instance.StartRoutine(BuyButtonsTrigger(BuyItemButton.Show, ShowInterval));

    /// <summary>Shows or hides the present buttons one after another.</summary>
    public IEnumerator BuyButtonsTrigger(string trigger, float speed)
    {
        var buttons = buyButtons;
        UpdateBuyButtonPosition();
        InteractableBuyButtons(false);
        foreach (var button in buttons)
        {
            if (TryTrigger(button, trigger))
                yield return Wait.RealSeconds(speed);
        }

        yield return Wait.RealSeconds(speed);
        buttons.ForEach(button => button.EnableBtn(trigger == BuyItemButton.Show));
    }

    /// <summary>Shows or hides all buttons but one at once.</summary>
    public void BuyButtonsSync(string trigger, BuyItemButton? btn)
    {
        btn?.EnableBtn(true);
        foreach (var other in buyButtons)
        {
            if (other != btn && TryTrigger(other, trigger))
                other.EnableBtn(trigger == BuyItemButton.Show);
        }

        UpdateBuyButtonPosition();
    }

    public void UpdateBuyButtonPosition()
    {
        if (!camera3d.Exists())
            return;

        var area = LocalSafeArea();
        GatherColumnAreas();
        foreach (var button in buyButtons)
        {
            if (!button.Exists() || button.WorldPoint is not { } point)
                return;
            button.Owner.LocalPosition = KeepClear(GetPositionOnCanvas(point), button.tagExtent, area, columnAreas).WithZ();
        }
    }

    /// <summary>How far a button's panel must move from its tag to unfold between the hub's bars and clear of its columns.</summary>
    public Vector2 ShiftToUnfold(BuyItemButton button)
    {
        var position = button.Owner.LocalPosition.XY();
        GatherColumnAreas();
        return KeepClear(position, button.unfoldedExtent, LocalSafeArea(), columnAreas) - position;
    }

    /// <summary>
    /// Keeps a button inside an area and, beside it, clear of the columns at its sides: one that would reach into a column moves
    /// towards the middle, as little as it takes. Under the offers' column a price's close button hid behind an offer, which a
    /// press there opened instead.
    /// </summary>
    public static Vector2 KeepClear(Vector2 position, Rect extent, Rect area, IReadOnlyList<Rect> columns)
    {
        var place = KeepInside(position, extent, area);
        foreach (var column in columns)
        {
            var covered = new Rect(place + extent.Min, extent.Size);
            if (!covered.Overlaps(column))
                continue;
            place.X = column.Center.X > area.Center.X
                ? column.X - ColumnClearance - extent.Max.X
                : column.Right + ColumnClearance - extent.Min.X;
        }

        return place;
    }

    /// <summary>The part of the screen between the bottom of the top bar and the top of the bottom row. A menu folded out of the bar passes over it.</summary>
    public Rect SafeArea
    {
        get
        {
            var screen = MainCanvas.Owner.Rect.World;
            var top = topBar.Exists() ? EdgeOf(topBar, lowest: true) ?? screen.Top : screen.Top;
            var bottom = bottomRow.Exists() ? EdgeOf(bottomRow, lowest: false) ?? screen.Y : screen.Y;
            return Rect.Between(new(screen.X, bottom), new(screen.Right, top));
        }
    }

    /// <summary>The hub's bars, and the prices that are showing, folded or open.</summary>
    // Behind a story's stage the bars and the prices are out of sight: at 16:9 the hidden top bar kept a long notice off the only
    // room above the speakers.
    public IEnumerable<Rect> AreasToKeepClear()
    {
        if (IsBehindStage)
            yield break;
        var (screen, safe) = (MainCanvas.Owner.Rect.World, SafeArea);
        yield return Rect.Between(new(screen.X, safe.Top), screen.Max);
        yield return Rect.Between(screen.Min, new(screen.Right, safe.Y));
        foreach (var area in PriceAreas())
            yield return area;
    }

    /// <summary>
    /// A notice that points at an icon of the bottom row stands beside it, in the row's band, which it cannot keep clear of as a
    /// whole: it leaves the row's icons with their captions, its progress bar and the play button in sight, one by one, where it finds a place that does, and a
    /// price in sight before them. The gift's reminder lay over "Shop", "From level 5" and "Community".
    /// </summary>
    public IEnumerable<Rect> WordsBesideItsTarget()
    {
        if (IsBehindStage)
            yield break;
        if (!bottomRow.Exists() || !bottomRow.ActiveInScene)
            yield break;
        foreach (var piece in bottomRow.Children)
        {
            if (!piece.ActiveInScene)
                continue;
            if (piece.Name == "Icons")
            {
                foreach (var icon in piece.Children.Where(icon => icon.ActiveInScene))
                    yield return CoveredArea.Of(icon, barPieces) ?? icon.Rect.World;
            }
            else
                yield return CoveredArea.Of(piece, barPieces) ?? piece.Rect.World;
        }
    }

    /// <summary>What the prices that are showing cover, folded or open.</summary>
    public IEnumerable<Rect> PriceAreas() => buyButtons.Where(button => button.Exists() && button.IsShowing).Select(button => button.ScreenArea);

    /// <summary>
    /// The icons of the hub's columns. A notice as wide as the room cannot always stand clear of them too, and then covers the edge
    /// of a column rather than a price.
    /// </summary>
    public IEnumerable<Rect> AreasBetterLeftClear()
    {
        return IsBehindStage ? [] : ColumnsOnScreen();
    }

    // What each column's icons cover now, in world units.
    IEnumerable<Rect> ColumnsOnScreen()
    {
        foreach (var column in sideColumns)
        {
            if (AreaOf(column) is { } covered)
                yield return covered;
        }
    }

    Rect? AreaOf(SceneObject column) => column.Exists() && column.ActiveInScene ? CoveredArea.Of(column, barPieces) : null;

    static bool IsBehindStage => StoryManager.instance.currentCanvas is { HidesWhatIsBehind: true };

    /// <summary>Moves a button as little as it takes to keep all of it inside an area; one that is too tall keeps clear of the top.</summary>
    public static Vector2 KeepInside(Vector2 position, Rect extent, Rect area)
    {
        var (lowest, highest) = (area.Min - extent.Min, area.Max - extent.Max);
        return new(
            Math.Clamp(position.X, lowest.X, MathF.Max(lowest.X, highest.X)),
            MathF.Min(MathF.Max(position.Y, lowest.Y), highest.Y));
    }

    // The buttons are kept between the bars every frame, so the bars' pieces are gathered into a list that is kept.
    float? EdgeOf(SceneObject bar, bool lowest)
    {
        barPieces.Clear();
        bar.CollectInChildren(barPieces);
        float? edge = null;
        foreach (var piece in barPieces)
        {
            if (!FoldOut.IsOfTheBar(piece))
                continue;
            var area = piece.Owner.Rect.World;
            edge = lowest ? MathF.Min(edge ?? area.Y, area.Y) : MathF.Max(edge ?? area.Top, area.Top);
        }

        return edge;
    }

    // What each column's icons cover now, in the buttons' units; a column folds away and fills up as the hub goes on. It runs every
    // frame, so it walks the columns itself rather than through a sequence.
    void GatherColumnAreas()
    {
        columnAreas.Clear();
        foreach (var column in sideColumns)
        {
            if (AreaOf(column) is { } covered)
                columnAreas.Add(ToLocal(covered));
        }
    }

    /// <summary>Keeps an open price over the hub's icons, and puts it back under them once it has folded.</summary>
    protected override void OnLateUpdate()
    {
        var open = IsAnyPanelOpen;
        if (open == restingIndex.HasValue || !hud.Exists() || hud.Parent != Owner.Parent)
            return;

        if (open)
        {
            restingIndex = Owner.SiblingIndex;
            Owner.SiblingIndex = hud.SiblingIndex;
        }
        else
        {
            Owner.SiblingIndex = restingIndex!.Value;
            restingIndex = null;
        }
    }

    Rect ToLocal(Rect area) => buttonParent.Exists()
        ? Rect.Between(buttonParent.ToLocal(area.Min.WithZ()).XY(), buttonParent.ToLocal(area.Max.WithZ()).XY())
        : area;

    Rect LocalSafeArea()
    {
        var area = SafeArea;
        if (!buttonParent.Exists())
            return area;
        return Rect.Between(buttonParent.ToLocal(area.Min.WithZ()).XY(), buttonParent.ToLocal(area.Max.WithZ()).XY());
    }

    public Vector2 GetPositionOnCanvas(Vector3 worldPosition)
    {
        var size = MainCanvas.Owner.Rect.Size;
        var point = (camera3d?.WorldToViewport(worldPosition).XY() ?? default) * size;
        return point with { X = MathF.Min(point.X, maxPosX + size.X - MainCanvas.ReferenceSize.X) } - size / 2;
    }

    public void InteractableBuyButtons(bool enable) => buyButtons.ForEach(button => button.EnableBtn(enable));

    public void EnableBuyButtons(bool enable) => buyButtons.ForEach(button => button.Owner.Active = enable);

    /// <summary>Switches the other buttons off without their animation, but lets those that are leaving finish.</summary>
    public void HideButtons(BuyItemButton? exception)
    {
        foreach (var other in buyButtons.Where(button => button != exception && !button.animator.IsIn(BuyItemButton.Hide)))
            other.Owner.Active = false;
    }

    public void BuyButtonTrigger(int index, string trigger)
    {
        UpdateBuyButtonPosition();
        TryTrigger(buyButtons[index], trigger);
    }

    public PlacablesList? GetActiveButtonCategory() => ActiveButton?.itemList;

    public string GetActiveButtonCategoryName() => GetActiveButtonCategory()?.name ?? "";

    public TierElement? GetActiveButtonTierElement() => ActiveButton?.tierElement;

    public BuyItemButton? FindItemButtonForList(PlacablesList list) => buyButtons.Find(button => button.itemList == list);

    public BuyItemButton? FindItemButtonElementForList(PlacablesList list) =>
        buyButtons.Find(button => button.tierElement?.PlacablesList == list);

    public Sprite? GetSprite(FurnitureCategory category) =>
        spriteCategories.Count == 0 ? null : spriteCategories[(int)category % spriteCategories.Count];

    public int GetItemCost(string id) => Manager.Get<ModelManager>().items.GetCostOfItem(activeLevel, id);

    static bool TryTrigger(BuyItemButton button, string trigger)
    {
        if (!button.Exists() || (trigger == BuyItemButton.Hide && button.animator.IsIn(BuyItemButton.Hidden)))
            return false;

        button.Owner.Active = true;
        button.Trigger(trigger);
        return true;
    }

    static void PlaySound(BuyResult? result, BuyItemButton button)
    {
        if (result == BuyResult.Bought)
            Manager.Get<AudioManager>().Play(button.onBuyAudio);
    }

    void Init(SceneObject parent, string roomName, Camera? camera)
    {
        (buttonParent, activeLevel, camera3d) = (parent, roomName, camera);
        minCanvasX = -MainCanvas.ReferenceSize.X / 2 + LeftMargin;
    }

    void Replace(IEnumerable<BuyItemButton> buttons)
    {
        buyButtons.ForEach(button => button.Owner.DestroyIfNotNull());
        buyButtons = [.. buttons.Take(numberOfButtons)];
        UpdateBuyButtonPosition();
    }

    BuyItemButton CreateButton(PlacablesList list)
    {
        var button = CreateButtonAt(list.GetButtonPosition());
        button.Init(Press, PictureOf(list), list, $"{GetItemCost(list.name)}", this, BackgroundOf(list));
        return button;

        void Press()
        {
            Log.Info(list.name);
            PlaySound(buyButtonAction?.Invoke(list, button, true), button);
        }
    }

    BuyItemButton CreateButton(TierElement element)
    {
        var button = CreateButtonAt(element.GetButtonPosition());
        var (icon, background) = element.PlacablesList is { } list
            ? (PictureOf(list), BackgroundOf(list))
            : (miniatures?.GetMiniature(element.Id, 0) ?? _taskSprite, _taskBackground);
        button.Init(Press, icon, element, $"{GetItemCost(element.Id)}", this, background);
        return button;

        void Press()
        {
            Log.Info(element.Id);
            PlaySound(buyTierElementButtonAction?.Invoke(element, button, true), button);
        }
    }

    BuyItemButton CreateButtonAt(Vector3 point) =>
        (GetPositionOnCanvas(point).X < minCanvasX ? buyButtonTemplateRight : buyButtonTemplate).CloneOwner(buttonParent);

    /// <summary>
    /// The piece's own first style, cut as the style panel shows it. The kind's icon stood for a whole kind, so the fireplace showed
    /// the potted plant of the decorations and the floor a toolbox; it is left only for a piece that has no picture of its own.
    /// </summary>
    Sprite? PictureOf(PlacablesList list) => list.GetMiniature(0) ?? GetSprite(list.furnitureCategory);

    Sprite? BackgroundOf(PlacablesList list) => list.IsItemToRemove() ? _removeBackground : null;
}
