/*
 * Builds the hub's object tree in code and wires its parts to one another. Build puts the tree
 * together from the row and column helpers, then finds components in it by type to link them, adds
 * the effects, and last attaches the animator and the RoomGameplayConnector that holds the
 * references. The order matters, since a lookup sees only what is already in the tree. The helpers
 * tag pieces with a MetagameElementType, by which MetagameStateManager can switch them. Box names
 * matter too, as Build and HubMotion reach the boxes by path.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The hub's interface. A feature adds one of the <see cref="HubIcons"/> to a column or to the bottom row.</summary>
static class HubTemplate
{
    const float Margin = 36;
    /// <summary>
    /// A settings button 132 high, centred 72 below the top, reaches down to 138, so the columns
    /// start 18 under it.
    /// </summary>
    const float ColumnTop = 156;

    // The row shrinks to its room on a narrow screen, its gaps with it: these keep its caption plates apart even at 4:3.
    const float BottomGap = HubIcons.Gap + 34;

    [Template("States/RoomGameplay")]
    static SceneObject Build()
    {
        var hub = Box("Hub",
            Box("Blende").With(new Image { Sprite = Sprite.Load("hub/vignette"), IsRayTarget = false }).Out(out var blende),
            LongClickButton.Build(),
            BuyButtons.Build(),
            DeveloperRow(out var devActions, out var devText, out var devRun),
            StandingsTemplate.Build(),
            Box("Hud", LeftColumn(), RightColumn(), BottomRow(), TopBar()).With(new CanvasGroup()),
            TournamentBigTutorial.Build(),
            TournamentNotOverTutorial.Build(),
            Cover("BlockInput", Color.Clear).Inactive().Out(out var blockInput),
            ItemChooserTemplate.Build(),
            Controllers().Out(out var controllers));
        (The<BuyButtons>().topBar, The<BuyButtons>().bottomRow) = (hub.Child("Hud/Top"), hub.Child("Hud/Bottom"));
        (The<BuyButtons>().sideColumns, The<BuyButtons>().hud) = ([hub.Child("Hud/Left"), hub.Child("Hud/Right")], hub.Child("Hud"));
        // Each column watches only the icons, not the whole bottom box, so the progress bar and
        // the play button never make it shrink.
        foreach (var column in (SceneObject[])[hub.Child("Hud/Left"), hub.Child("Hud/Right")])
            column.With(new ColumnAboveRow { row = hub.Child("Hud/Bottom/Icons") });
        (The<OfferpackButtonsPanel>().overflow, The<OfferpackButtonsPanel>().below) = (hub.Child("Hud/Left/MoreOffers"), The<MinigameButton>());
        The<OpenSettings>().covers = hub.Child("Hud/Right");
        // The effects take pieces of the finished hub and must themselves be in it before the
        // connector is made, because The<RoomFx>() below looks for them there.
        hub.Containing(RoomFx.Build(
            The<CurrencyShower>(), The<HardCurrencyShower>(), The<MetaTopPanel>().clapperElement, The<MinigameButton>().Owner,
            The<PiggyBankIcon>().Owner));

        // The initializer runs its lookups before the connector is attached, so a missing part
        // stops the build here rather than leaving an empty reference. The gift panel goes on the
        // slot around the gift button, not on the button, which shows and hides itself.
        return hub.With(new Animator(HubMotion.Machine), new RoomGameplayConnector
        {
            minigameBtn = The<MinigameButton>(),
            topPanel = The<MetaTopPanel>(),
            progressBar = The<RoomProgressBar>(),
            openSettings = The<OpenSettings>(),
            buyButtons = The<BuyButtons>(),
            itemPanel = The<ItemChooserPanel>(),
            longClickFurnitureSelector = The<LongClickButton>(),
            roomFx = The<RoomFx>(),
            piggyBankIcon = The<PiggyBankIcon>(),
            socialButton = The<SocialButton>(),
            giftPanel = The<GiftButton>().Owner.Parent!.Add(new GiftPanel
            {
                gift = The<GiftButton>(),
                playButton = The<MinigameButton>().Owner,
                lifeCounter = IconOf<EnergyBarElement>(),
                hcCounter = IconOf<HardCurrencyShower>(),
                scCounter = IconOf<CurrencyShower>(),
                superstarCounter = IconOf<ClapperShower>(),
            }),
            offerpack = The<OfferpackButtonsPanel>(),
            liveOpsIconParent = hub.Child("Hud/Left/LiveOps"),
            tournamentWindow = The<RoomGameplayTournamentWindow>(),
            tournamentTutorial = The<TournamentBigTutorial>(),
            tournamentNotOverTutorial = The<TournamentNotOverTutorial>(),
            blende = blende,
            blockInput = blockInput,
            devDropdownd = devActions,
            devActionButton = devRun,
            devInputField = devText,
            changeTimeWindow = ChangeTimeWindow.Build(),
            changeBoostersWindow = ChangeBoostersWindow.Build(),
            controllerParent = controllers,
            metagameBuildingController = The<MetagameBuildingController>(),
            metagameDevModeController = The<MetagameDevModeController>(),
            metagameDialoguesController = The<MetagameDialoguesController>(),
            metagameTutorialController = The<MetagameTutorialController>(),
            metagameUIController = The<MetagameUIController>(),
            metagameMatchThreeController = The<MetagameMatchThreeController>(),
            metagameSocialLiveOpsController = The<MetagameSocialLiveOpsController>(),
            metagameTournamentController = The<MetagameTournamentController>(),
        });

        // Relies on the counter's picture being a direct child named "Icon" of the object that
        // carries the component.
        SceneObject IconOf<T>() where T : Component => The<T>().Owner.Child("Icon");

        // Inactive objects are searched as well, since many parts start hidden. It is meant for
        // parts the hub has once: the result says nothing of a second one.
        T The<T>() where T : Component =>
            hub.FindInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"The hub has no {typeof(T).Name}.");
    }

    /// <summary>
    /// The button is placed by its middle: 36 + 66 puts it 102 in from the right, so a button 132
    /// wide ends at the same margin as the right column. The way back to the chooser has a type of
    /// its own and is switched apart from the settings.
    /// </summary>
    static SceneObject TopBar() => Box("Top",
        MetaTopPanel.Build(),
        OpenSettings.Build().Pinned(Alignment.TopRight, -Margin - HubIcons.Size / 2, -72).As(MetagameElementType.Settings)
            .Change<OpenSettings>(menu => menu.returnToChooser.Owner.As(MetagameElementType.LevelChooser)));

    static SceneObject LeftColumn() => IconColumn("Left", Alignment.TopLeft, Margin,
    [
        HubIcons.Stack("LiveOps").As(MetagameElementType.LiveOps),
        OfferpackButtonsPanel.Column("MoreOffers"),
    ]);

    /// <summary>
    /// The piggy bank's type sits on its slot, so that the tournament's switch and the icon's own
    /// showing and hiding do not overwrite each other.
    /// </summary>
    static SceneObject RightColumn() => IconColumn("Right", Alignment.TopRight, -Margin,
    [
        Slot(PiggyBankIcon.Build()).As(MetagameElementType.PiggyBank),
        OfferpackButtonsPanel.Build().As(MetagameElementType.Offerpacks),
    ]).Aligned(Alignment.TopRight).With(new CanvasGroup());

    /// <summary>
    /// The progress bar and the play button are built first because the icon row between them needs
    /// both as neighbours to measure its room.
    /// </summary>
    static SceneObject BottomRow()
    {
        var progress = RoomProgressBar.Build().Docked(Alignment.BottomLeft, Margin, Margin).As(MetagameElementType.RoomProgressBar);
        // The TutorialElement has to be on the same object as the type: EnableElements looks for
        // it there and force-disables it while the button is off.
        var play = MinigameButton.Build().Docked(Alignment.BottomRight, -Margin, Margin - 10).As(MetagameElementType.Match3PlayButton)
            .With(new TutorialElement { requiredLevel = 1 });
        var icons = Row(BottomGap,
            [
                HubIcons.Icon("ShopButton", "icons/shop", ("hub.shop", "Shop")).With(new OpenShop()).As(MetagameElementType.Shop),
                WheelButton.Build().As(MetagameElementType.WheelOfFortune),
                SocialButton.Build().As(MetagameElementType.Social),
                Slot(GiftButton.Build()),
            ]).Named("Icons").Aligned(Alignment.Bottom).Docked(Alignment.Bottom, 0, Margin)
            .With(new BottomIconRow { leftNeighbour = progress, rightNeighbour = play });
        // This comes once the row is complete, because the changer collects the medallion faces
        // that it finds at this moment. An icon added to the row later would keep its look when
        // the style changes.
        icons.With(HubIconStyles.For(icons));
        return Box("Bottom", progress, icons, play);
    }

    /// <summary>
    /// The x offset carries its sign from the caller, 36 from the left edge or -36 from the right,
    /// while the drop of 156 is the same for both corners.
    /// </summary>
    static SceneObject IconColumn(string name, Alignment corner, float x, SceneObject[] icons) =>
        Column(HubIcons.Gap, icons).Named(name).Docked(corner, x, -ColumnTop);

    // For an icon that shows and hides itself, while the tournament switches its slot.
    static SceneObject Slot(SceneObject icon) => HubIcons.Stack($"{icon.Name}Slot").Containing(icon);

    /// <summary>
    /// Build looks these up by type for the connector, so taking out one that it asks for makes the
    /// hub fail to build.
    /// </summary>
    static SceneObject Controllers() => new SceneObject("Controllers").With(
        new MetagameBuildingController(),
        new MetagameUIController(),
        new MetagameMatchThreeController(),
        new MetagameDialoguesController(),
        new MetagameTutorialController(),
        new MetagameTournamentController(),
        new MetagameSocialLiveOpsController(),
        new MetagameRewardController(),
        new MetagameDevModeController { giveRewardsWindow = GiveRewardsDevWindow.Build(), offerEditorWindow = QuilletDevMode.Build() });

    // Above the bottom row, since the list of actions unfolds upwards, and under the hub's own windows. Only developer mode shows it.
    // The level choosers sit in the same column, so that the developer's controls never cover one another.
    static SceneObject DeveloperRow(out Dropdown actions, out TextField text, out Button run)
    {
        var row = Column(10,
            Heading("", 1100, 30, Palette.Shadow).Named("ServerTime").Out(out Label serverTime),
            Row(16,
                Dropdown.Build("Action", 460, columns: 2).Out(out actions),
                TextInput("Argument", "Text", 420).Out(out text),
                TealButton("Run", "Run", 180, 88).Out(out run)),
            MinigameLevelChooser.DeveloperChoosers())
            .With(new ServerTimeWatch { watchText = serverTime })
            .Docked(Alignment.Bottom, 0, 180);
        // The switch sits on the box around the row, so that it is not on the object that it turns
        // off.
        return Box("Developer", row).With(new ActivateWhenDeveloper { objects = [row] });
    }
}
