/*
 * Builds the popup shown before a level, in code, and wires its parts to the components that run
 * it. Build lays out the tree and captures each part it needs through Out; it then attaches
 * PassiveBoostersContent, which gets the tile row and the hints, and
 * PassiveBoostersPopupConnector, which gets everything else. The smaller methods each make one
 * piece. Several pieces start inactive or with empty text, because the components fill and show
 * them at run time.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Rules;

/// <summary>The popup before a level: the boosters in the middle, the character on the left and the tags on the right.</summary>
static class PassiveBoostersTemplate
{
    /// <summary>
    /// Distance of the side pieces from the popup's middle. The character, 420 wide and centred at
    /// -730, reaches to -520 and so just clears the panel, whose edge is at -510.
    /// </summary>
    const float Side = 730;
    const float PanelWidth = 1020;

    /// <summary>The streak's reward bubbles end this far left of the panel.</summary>
    const float BubbleMargin = 16;

    // Six tiles share one row, which keeps within the panel's content.
    const float RowWidth = 900;
    /// <summary>
    /// Six tiles and the five gaps between them take 6 * 138 + 5 * 10 = 878, which fits the row's
    /// 900. Widening a tile by 4 would already overflow it.
    /// </summary>
    const float TileGap = 10;
    const float TileWidth = 138;
    const float TileHeight = 240;

    /// <summary>
    /// The multiplier tag's place, (710, 250). The tooltip's card is placed relative to it, so
    /// moving the tag moves both.
    /// </summary>
    static readonly Vector2 tagPlace = new(Side - 20, 250);

    /// <summary>
    /// The content component has to be attached before the connector, which takes it as one of its
    /// fields. The tile is not placed in the tree: it goes to the content as a template. The
    /// rewards holder sits at -1020 / 2 - 16 = -526, just left of the panel. The widgets listed in
    /// objectsToDeactivateOnTutorial are the ones a player could press, passed on to live ops by
    /// the connector.
    /// </summary>
    [Template("States/PassiveBoostersPopup")]
    static SceneObject Build() =>
        PopupFrame("PassiveBoosters",
            Box("StreakShade", 0, 0).At(-Side, 0).Out(out var shade),
            Spotlight(1900).Out(out var bigger),
            Spotlight(1500).Out(out var smaller),
            Box("Character", 420, 460, Picture("cast/dodiz-surprised", 420, 460).Out(out var still)).At(-Side, -150).Out(out var character),
            Box("Streak", 0, 0).At(-Side, -40).Out(out var tree),
            TitledPanel(new(PanelWidth, 720), title: "",
                Caption("", 860, 44).Out(out Label collect),
                Inset(RowWidth, 300).With(new RowLayout { Gap = TileGap }).Out(out var tiles),
                GreenButton("Play", ("minigame.level.play", "PLAY"), width: 440).Out(out Button play))
            .Out(out Image border).OutTitle(out var title)
            .Containing(
                HardMarks().Out(out var hard),
                CloseButton().Pinned(Alignment.TopRight, -20, -26).Out(out Button cancel)),
            SideWindowTagOffer.Build().At(Side, -130).Inactive().Out(out SideWindowTagOffer deal),
            Pressable("Multiplier", MultiplierRepresentation.Build().Out(out MultiplierRepresentation multiplier))
                .At(tagPlace.X, tagPlace.Y).Out(out Button multiplierButton),
            Box("StreakHint").Out(out var streakHint),
            HintBox("Hint").At(0, 468).Out(out HintRepresentation hint),
            HintBox("LowerHint").At(0, -460).Out(out HintRepresentation lowerHint),
            Box("Rewards", 0, 0).At(-PanelWidth / 2 - BubbleMargin, 300).Out(out var rewards),
            Box("Tutorial").Out(out var tutorial),
            Tooltip().Out(out TagHelper tooltip),
            CircleSelect.Build().Out(out CircleSelect spotlight))
        .Out(out Animator animator)
        .With(new PassiveBoostersContent
        {
            collectText = collect,
            goalParent = tiles,
            counterTemplate = Tile(),
            hintRepresentation = hint,
            hintLowerRepresentation = lowerHint,
        }, out var content)
        .With(new PassiveBoostersPopupConnector
        {
            headerText = title,
            headerBackground = border.Owner.TitleOf().Require<Image>(),
            border = border,
            hardLevelHeaderBackground = Sprite.Load("level/ribbon-hard"),
            hardLevelBorder = Sprite.Load("level/panel-hard"),
            hardObjects = [hard],
            spotlightBigger = bigger,
            spotlightSmaller = smaller,
            mainButton = play,
            cancelButton = cancel,
            passiveBoostersContent = content,
            animator = animator,
            multiplierButton = multiplierButton,
            multiplier = multiplier,
            tagHelper = tooltip,
            circleSelect = spotlight,
            characterParent = character,
            characterStatic = still,
            boosterDeal = deal,
            placeForTutorial = tutorial,
            objectsToDeactivateOnTutorial = [play.Owner, cancel.Owner, multiplierButton.Owner, deal.Owner],
            winstreakBlendeParent = shade,
            winstreakTreeParent = tree,
            winstreakHintParent = streakHint,
            rewardHolder = rewards,
        });

    /// <summary>
    /// The with expression makes a half-transparent copy, so the shared palette colour keeps its
    /// own alpha. Both spotlights start inactive.
    /// </summary>
    static SceneObject Spotlight(float size) => Sunburst(size).Tinted(Palette.Alarm with { A = 0.5f }).Inactive();

    /// <summary>
    /// All the marks sit in one box, so the connector shows or hides them through a single entry in
    /// hardObjects. The two icons mirror each other at 340 on either side of the middle.
    /// </summary>
    static SceneObject HardMarks() =>
        Box("Hard",
            Badge(("hard.text", "HARD!"), Tone.Red, 280, 64).Pinned(Alignment.Top, 0, 76),
            Icon("icons/hard", 120).Pinned(Alignment.Bottom, -340, 130).Playing(Motions.Pulse),
            Icon("icons/hard", 120).Pinned(Alignment.Bottom, 340, 130).Playing(Motions.Pulse));

    /// <summary>
    /// One booster's tile, with all of its looks built in at once; PassiveBoosterCounter receives
    /// the parts to switch between. The glow and the tick are handed over together as the selected
    /// look. The tick and the plus share the same corner, so only one of them should be visible at
    /// a time. With a radius of 28 around (52, 94), that round badge pokes out of the 138 by 240
    /// card by 11 at the right and 2 at the top.
    /// </summary>
    static PassiveBoosterCounter Tile() =>
        Pressable("Tile", Card(TileWidth, TileHeight,
            Box("Selected", Sunburst(180), Icon("fx/glow", 190).Tinted(Palette.Gold)).At(0, 30).Inactive().Out(out var active),
            Icon("boosters/rockets", 112).At(0, 34).Out(out Image icon),
            Badge("", Tone.Teal, 84, 54).At(0, -70).Out(out Image number).Out(out Label count),
            Icon("ui/round-green", 56).Containing(Icon("glyphs/check", 34).At(0, 2)).At(52, 94).Playing(Motions.PopIn).Out(out var tick),
            Icon("ui/round-gold", 56).Containing(Icon("glyphs/plus", 32).At(0, 2)).At(52, 94).Out(out var plus),
            Box("Locked", Icon("icons/lock", 60).At(44, 4), LevelNeeded().At(0, -68).Out(out Label level)).Out(out var locked)))
        .Out(out Button button)
        .Change<ControlLook>(look => look.greysOut = false)
        .Add(new PassiveBoosterCounter
        {
            icon = icon,
            counter = count,
            number = number,
            active = [active, tick],
            addIcon = plus,
            locked = locked,
            requiredLevelText = level,
            button = button,
            selectedSprite = Sprite.Load("ui/badge-green"),
            deselectedSprite = Sprite.Load("ui/badge-teal"),
        });

    // "Level 14" takes one line in most languages; where it is longer it gets a second line, which still stands on the card's face.
    static SceneObject LevelNeeded() => Caption("", TileWidth - 12, 28).Sized(TileWidth - 12, 68);

    /// <summary>
    /// A line of text with a picture that shows itself for a moment. The popup has two, one above
    /// and one below the panel, which differ only in name and place.
    /// </summary>
    static SceneObject HintBox(string name)
    {
        // Fades in within 0.15 seconds, stays fully visible until 2.9 and is gone at 3.2, while
        // the scale settles in the first 0.3. The closing callback tells the representation that
        // the hint is over, so it must stay at the clip's end.
        var show = new AnimationClip("Show", 3.2f)
            .Fade("", (0, 0), (0.15f, 1), (2.9f, 1), (3.2f, 0))
            .Scale("", 0.8f, 1, Ease.OutBack, end: 0.3f)
            .AtEnd<HintRepresentation>(hint => hint.OnAnimationEnd());
        // The trigger leads back to the only state, so a new hint can replay the clip from
        // whatever point the last one reached.
        var machine = new StateMachine(show.Name).State(show).On(HintRepresentation.ShowTrigger, to: show.Name);
        return ListRow(980, 124,
                Icon("boosters/rockets", 92).Out(out Image icon),
                Paragraph("", 810, 100, 36).Aligned(Alignment.Left).Out(out Label text))
            .Named(name).Inactive()
            .With(new CanvasGroup(), new Animator(machine))
            .With(new HintRepresentation { icon = icon, description = text });
    }

    /// <summary>
    /// The text is left empty because the connector's InitMultiplier writes it, into the label it
    /// finds among the children. A second label added here could be found in its place. The card
    /// hangs 190 below the tag, at y = 60.
    /// </summary>
    static SceneObject Tooltip() =>
        Box("Tooltip",
            TapArea("Dismiss").Tinted(Palette.Dim).Out(out Button dismiss),
            Card(420, 210, Paragraph("", 370, 170, 36).Named("Text").At(0, 4))
                .At(tagPlace.X, tagPlace.Y - 190).Playing(Motions.PopIn))
        .Inactive()
        .With(new TagHelper { button = dismiss });
}
